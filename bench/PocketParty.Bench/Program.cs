using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/PocketParty.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
