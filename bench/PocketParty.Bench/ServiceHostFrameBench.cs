using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;
using PocketParty.Game;
using PocketParty.Game.Services;
using PocketParty.Game.Services.Host;
using PocketParty.Testing.Fakes;

namespace PocketParty.Bench;

/// <summary>A frame with the service host alive: the frame pacer's end-of-frame step and the idle services.</summary>
[MemoryDiagnoser]
public class ServiceHostFrameBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        ServiceHost.Create(new GameBootOptions
        {
            ServiceSettings = ServiceSettings.Empty,
            Analytics = new ScriptedAnalytics { AnswerDependencyCheck = false },
            Attribution = new ScriptedAttribution(),
            RemoteConfig = new ScriptedRemoteConfig(),
            UrlOpener = new RecordingUrlOpener(),
            PacerClock = new FreeRunningClock(),
        });
        host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>A pacer clock that is always on time, so the benchmark measures the work and not the wait.</summary>
    private sealed class FreeRunningClock : IFramePacerClock
    {
        private double seconds;

        public double Seconds => seconds += 1.0 / 60.0;

        public void Sleep(int milliseconds)
        {
        }
    }
}
