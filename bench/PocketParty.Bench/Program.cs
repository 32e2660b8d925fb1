using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/PocketParty.Bench -- --filter '*'
if (args.Length > 0 && args[0] == "--frame-times")
{
    PocketParty.Bench.FlowFrameTimes.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
