using PocketParty.Engine.Diagnostics;
using PocketParty.Engine.Hosting;
using PocketParty.Testing;

namespace PocketParty.Engine.Tests;

/// <summary>A bare engine in a temporary folder with a manual clock; each test makes its own.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly TempDirectory dir = new();

    public EngineFixture(int seed = 7)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = dir.Path,
            AssetsDirectory = dir.Path,
            Seed = seed,
            LogToConsole = false,
            LogToFile = false,
            MinimumLogLevel = LogLevel.Debug,
        });
        Host.Context.Logger.AddSink(Logs);
    }

    public HeadlessHost Host { get; }

    public EngineContext Context => Host.Context;

    public MemoryLogSink Logs { get; } = new();

    public string Folder => dir.Path;

    public void Frames(int n) => Host.RunFrames(n);

    public void Dispose()
    {
        Host.Dispose();
        dir.Dispose();
    }
}

/// <summary>Engine tests share the static facades, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineCollection
{
    public const string Name = "engine";
}
