using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;

namespace PocketParty.Bench;

/// <summary>A frame of a busy round's audio: loops and overlapping one-shots being advanced and retired.</summary>
[MemoryDiagnoser]
public class AudioFrameBench
{
    private HeadlessHost host = null!;
    private AudioSource[] sources = null!;
    private AudioClip shot = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        var loop = new AudioClip("loop", new float[32000], 32000);
        shot = new AudioClip("shot", new float[3200], 32000);
        sources = new AudioSource[16];
        for (var i = 0; i < sources.Length; i++)
        {
            sources[i] = new GameObject($"speaker {i}").AddComponent<AudioSource>();
            sources[i].Clip = loop;
            sources[i].Loop = true;
            sources[i].Play();
        }

        // Warm the one-shot lists up to their working size.
        for (var f = 0; f < 120; f++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>One frame in which four sources fire a 0.1 s one-shot.</summary>
    [Benchmark]
    public void Frame()
    {
        frame++;
        for (var i = 0; i < 4; i++)
        {
            sources[(frame + i) % sources.Length].PlayOneShot(shot, 0.8f);
        }

        host.RunFrame();
    }
}
