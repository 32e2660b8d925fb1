using BenchmarkDotNet.Attributes;
using PocketParty.Engine.Animation;
using PocketParty.Engine.BehaviourTrees;
using PocketParty.Engine.Core;
using PocketParty.Engine.Hosting;
using PocketParty.Engine.Storage;
using PocketParty.Engine.Timing;
using PocketParty.Game.Rounds.Characters.Rig;

namespace PocketParty.Bench;

/// <summary>
/// Sixteen rigged characters (a full round of players and bots with room to spare), half of them always in a
/// cross-fade, and sixteen bot trees: the animation stage alone, the trees alone, and a whole engine frame.
/// </summary>
[MemoryDiagnoser]
public class CharacterAnimationBench
{
    private readonly List<Animator> animators = [];
    private readonly List<BehaviorTree> trees = [];
    private HeadlessHost host = null!;
    private AnimationSystem system = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = BenchHost.Create();
        for (var i = 0; i < 16; i++)
        {
            var root = new GameObject($"character {i}");
            CharacterRig.Build(root);
            var animator = root.GetComponent<Animator>()!;
            animator.Play(CharacterClips.StateNames[i % CharacterClips.StateNames.Length]);
            animators.Add(animator);

            var tree = root.AddComponent<BehaviorTree>();
            tree.RestartWhenComplete = true;
            tree.Root = new Sequence(new Wait(0.2f, 0.6f), new Selector(new Inverter(new Wait(0f)), new Repeater(new Wait(0.05f), 3)));
            trees.Add(tree);
        }

        system = AnimationSystem.For(host.Context);
        host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void AnimationStage()
    {
        // Every 20 frames half the cast changes state, so cross-fades are always running somewhere.
        if (++frame % 20 == 0)
        {
            for (var i = 0; i < animators.Count; i += 2)
            {
                animators[i].CrossFade((frame / 20) % 2 == 0 ? CharacterClips.Run : CharacterClips.Idle, 0.2f);
            }
        }

        system.Run(1f / 60f);
    }

    [Benchmark]
    public void BotTrees()
    {
        for (var i = 0; i < trees.Count; i++)
        {
            trees[i].Tick();
        }
    }

    [Benchmark]
    public void WholeFrame() => host.RunFrame();
}
