/*
 * Picks what the bench executable runs: a mode flag is recognised only as the first argument and
 * returns once its run ends, while anything else goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/PocketParty.Bench -- --filter '*'
if (args.Length > 0 && args[0] == "--frame-times")
{
    PocketParty.Bench.FlowFrameTimes.Run();
    return;
}

if (args.Length > 0 && args[0] == "--alloc-sites")
{
    // With no further arguments this passes 200000 and null; a second argument that is not an
    // integer throws.
    PocketParty.Bench.AllocationSites.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200_000, args.Length > 2 ? args[2] : null);
    return;
}

if (args.Length > 0 && args[0] == "--menu-round-trip")
{
    PocketParty.Bench.MenuRoundTrip.Run(window: args.Contains("--window"));
    return;
}

if (args.Length > 0 && args[0] == "--heap-soak")
{
    PocketParty.Bench.HeapSoakRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 2000, args.Length > 2 ? args[2] : null);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
