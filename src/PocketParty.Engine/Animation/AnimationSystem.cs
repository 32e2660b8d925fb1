using PocketParty.Engine.Core;

namespace PocketParty.Engine.Animation;

/// <summary>Advances, blends and applies every enabled <see cref="Animator"/> once a frame, after tweens and before LateUpdate.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly EngineContext ctx;
    private readonly List<Animator?> animators = [];
    private bool running;
    private bool holes;

    private AnimationSystem(EngineContext ctx)
    {
        this.ctx = ctx;
    }

    public FrameStage Stage => FrameStage.Animation;

    /// <summary>Enabled animators, counted live.</summary>
    public int Count { get; private set; }

    /// <summary>The context's animation system, installed on first use.</summary>
    public static AnimationSystem For(EngineContext ctx)
    {
        var system = ctx.Services.Get<AnimationSystem>();
        if (system is null)
        {
            system = new AnimationSystem(ctx);
            ctx.Services.Set(system);
            ctx.AddSystem(system);
        }

        return system;
    }

    public void Run(float deltaTime)
    {
        running = true;
        var unscaled = ctx.Time.UnscaledDeltaTime;
        try
        {
            // Animators enabled by an event during this pass join at the end of the list and run this frame too.
            for (var i = 0; i < animators.Count; i++)
            {
                var a = animators[i];
                if (a is null)
                {
                    continue;
                }

                try
                {
                    a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : deltaTime);
                }
                catch (Exception ex)
                {
                    Diagnostics.Log.Exception(ex, $"Animator on '{a.Name}'");
                }
            }
        }
        finally
        {
            running = false;
            if (holes)
            {
                Compact();
            }
        }
    }

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0)
        {
            return;
        }

        animator.SystemSlot = animators.Count;
        animators.Add(animator);
        Count++;
    }

    internal void Remove(Animator animator)
    {
        var slot = animator.SystemSlot;
        if (slot < 0 || slot >= animators.Count || animators[slot] != animator)
        {
            return;
        }

        animator.SystemSlot = -1;
        Count--;
        if (running)
        {
            // The pass is walking the list: leave a hole and close it afterwards.
            animators[slot] = null;
            holes = true;
            return;
        }

        var last = animators.Count - 1;
        if (slot != last)
        {
            var moved = animators[last];
            animators[slot] = moved;
            moved?.SystemSlot = slot;
        }

        animators.RemoveAt(last);
    }

    private void Compact()
    {
        holes = false;
        var w = 0;
        for (var r = 0; r < animators.Count; r++)
        {
            var a = animators[r];
            if (a is null)
            {
                continue;
            }

            a.SystemSlot = w;
            animators[w++] = a;
        }

        animators.RemoveRange(w, animators.Count - w);
    }
}
