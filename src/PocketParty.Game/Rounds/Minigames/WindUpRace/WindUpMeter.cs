using PocketParty.Engine.Rendering;
using PocketParty.Engine.Tweens;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// A row of pips floating over a plane, one per tap that counts: each tap lights the next one in the slot's colour
/// with a little pop, so everyone sees how far each plane is wound. The row shrinks away at take-off.
/// </summary>
public sealed class WindUpMeter : Behaviour
{
    public static readonly Color Unlit = new(0.92f, 0.94f, 1f, 0.55f);

    public const float PipSize = 0.38f;

    public Planes? plane;
    public List<MeshRenderer> pips = [];
    public Color lit = Color.White;

    private int shown = -1;
    private bool gone;

    /// <summary>Lays out <paramref name="cap"/> pips (the most taps that count), lit in <paramref name="color"/>.</summary>
    public void Build(int cap, Color color)
    {
        lit = color;
        foreach (var pip in pips)
        {
            GameObject.Destroy(pip.GameObject);
        }

        pips.Clear();
        const float gap = 0.5f;
        for (var i = 0; i < cap; i++)
        {
            var pip = Primitive.Create(PrimitiveType.Sphere, $"Pip{i + 1}", Unlit, Transform);
            // Filled from the left as the wind-up is watched from in front of the planes (their -X is on its right).
            pip.Transform.LocalPosition = new Vector3((((cap - 1) * 0.5f) - i) * gap, 0f, 0f);
            pip.Transform.LocalScale = new Vector3(PipSize);
            var renderer = pip.GetComponent<MeshRenderer>()!;
            renderer.Material.Unlit = true;
            pips.Add(renderer);
        }

        shown = -1;
        Refresh();
    }

    /// <summary>How many pips are lit now.</summary>
    public int Shown => Math.Max(0, shown);

    protected override void LateUpdate()
    {
        if (plane is null || gone)
        {
            return;
        }

        if (plane.StatePlane != StatePlane.SetUp)
        {
            gone = true;
            Transform.TweenScale(Vector3.Zero, 0.3f).SetEase(Ease.InBack).SetLink(GameObject);
            return;
        }

        Refresh();
    }

    private void Refresh()
    {
        var count = Math.Clamp(plane?.NumberOfTapHand ?? 0, 0, pips.Count);
        if (count == shown)
        {
            return;
        }

        for (var i = 0; i < pips.Count; i++)
        {
            var on = i < count;
            pips[i].Material.Color = on ? lit : Unlit;
            if (on && i >= shown && shown >= 0)
            {
                pips[i].Transform.KillTweens();
                pips[i].Transform.LocalScale = new Vector3(PipSize);
                pips[i].Transform.TweenPunchScale(new Vector3(0.22f), 0.3f, 6).SetLink(pips[i].GameObject);
            }
        }

        shown = count;
    }
}
