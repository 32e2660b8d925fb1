using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// The course: a corridor of floor and ceiling that scrolls toward the runners, broken by spikes on one side or
/// the other, walls, gaps over lava and booster pads, with the finish at the far end. Every hazard spans the whole
/// depth, so the four lanes race the same course, and every one is passed by being on the other surface in time.
/// </summary>
public static class NinjaRunLevel
{
    /// <summary>From the floor's top to the ceiling's underside.</summary>
    public const float Height = 4.2f;

    /// <summary>Half the corridor's depth (the four lanes sit inside it).</summary>
    public const float HalfDepth = 4.6f;

    public const float SlabThickness = 0.6f;

    /// <summary>Where the corridor begins, behind the runners.</summary>
    public const float StartX = -16f;

    /// <summary>Where the start gate stands, just ahead of the runners.</summary>
    public const float GateX = 1.4f;

    /// <summary>The first hazard, a couple of seconds into the race.</summary>
    public const float FirstHazardX = 22f;

    public const float SpikeLength = 2.4f;
    public const float SpikeHeight = 0.35f;
    public const float WallThickness = 0.8f;
    public const float WallHeight = 1.6f;
    public const float GapLength = 3f;
    public const float BoosterLength = 1.2f;

    /// <summary>
    /// The hazards in order: f / c spikes on the floor / ceiling, F / C a wall on the floor / ceiling, g / h a gap
    /// in the floor / ceiling, b / d a booster on the floor / ceiling. Easy singles first, denser later.
    /// </summary>
    public const string Course = "fcbFgcCfhdFcgCfbhFcgCfcFhgdCfcFgch";

    public static readonly Color Wood = Color.FromBytes(196, 132, 78);
    public static readonly Color WoodDark = Color.FromBytes(160, 100, 58);
    public static readonly Color Glass = new(0.72f, 0.86f, 1f, 0.16f);
    public static readonly Color GlassDark = new(0.6f, 0.76f, 0.95f, 0.22f);
    public static readonly Color Steel = Color.FromBytes(210, 214, 228);
    public static readonly Color Stone = Color.FromBytes(92, 84, 120);
    public static readonly Color LavaColor = Color.FromBytes(255, 96, 40);
    public static readonly Color BoostColor = Color.FromBytes(255, 222, 40);

    /// <summary>The distance from one hazard to the next, shorter as the race goes on.</summary>
    public static float Spacing(int index)
    {
        var i = index % Course.Length;
        return i < 10 ? 9f : i < 22 ? 8f : 7.5f;
    }

    /// <summary>The length of one pass of <see cref="Course"/>: a longer course repeats it every this many units.</summary>
    public static float Period => HazardX(Course.Length) - HazardX(0);

    /// <summary>The level-local X of hazard <paramref name="index"/>.</summary>
    public static float HazardX(int index)
    {
        var x = FirstHazardX;
        for (var i = 0; i < index; i++)
        {
            x += Spacing(i);
        }

        return x;
    }

    /// <summary>The hazard code of group <paramref name="index"/> (a course longer than <see cref="Course"/> repeats it).</summary>
    public static char HazardAt(int index) => Course[index % Course.Length];

    /// <summary>The finish line's X when <paramref name="sections"/> hazards are laid.</summary>
    public static float FinishX(int sections) => HazardX(Math.Max(sections, 0)) + 4f;

    /// <summary>Lays the course under <paramref name="level"/>; returns the finish line's X.</summary>
    public static float Build(Transform level, int sections)
    {
        var n = Math.Max(sections, 0);
        var finish = FinishX(n);
        var end = finish + 14f;
        var floorGaps = new List<(float From, float To)>();
        var ceilingGaps = new List<(float From, float To)>();
        for (var i = 0; i < n; i++)
        {
            var x = HazardX(i);
            switch (HazardAt(i))
            {
                case 'f': Spikes(level, x, ceiling: false); break;
                case 'c': Spikes(level, x, ceiling: true); break;
                case 'F': Wall(level, x, ceiling: false); break;
                case 'C': Wall(level, x, ceiling: true); break;
                case 'g': floorGaps.Add((x, x + GapLength)); Lava(level, x, ceiling: false); break;
                case 'h': ceilingGaps.Add((x, x + GapLength)); Lava(level, x, ceiling: true); break;
                case 'b': Booster(level, x, ceiling: false); break;
                case 'd': Booster(level, x, ceiling: true); break;
            }
        }

        Surface(level, floorGaps, end, ceiling: false);
        Surface(level, ceilingGaps, end, ceiling: true);
        KillZones(level, end);
        Finish(level, finish);
        return finish;
    }

    private static void Surface(Transform level, List<(float From, float To)> gaps, float end, bool ceiling)
    {
        var from = StartX;
        foreach (var (gapFrom, gapTo) in gaps)
        {
            Slab(level, from, gapFrom, ceiling);
            from = gapTo;
        }

        Slab(level, from, end, ceiling);
    }

    /// <summary>One stretch of floor or ceiling: a single solid box, painted in planks so the scroll reads.</summary>
    private static void Slab(Transform level, float from, float to, bool ceiling)
    {
        if (to - from < 0.01f)
        {
            return;
        }

        var y = ceiling ? Height + (SlabThickness / 2f) : -SlabThickness / 2f;
        var go = new GameObject(ceiling ? "Ceiling" : "Floor") { Tag = StringsSafeAccess.TAG_OBSTACLE };
        go.Transform.SetParent(level, false);
        go.Transform.LocalPosition = new Vector3((from + to) / 2f, y, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(to - from, SlabThickness, HalfDepth * 2f);
        box.Material = Slippery;

        const float plank = 3f;
        var k = 0;
        for (var x = from; x < to - 0.01f; x += plank, k++)
        {
            var w = MathF.Min(plank, to - x);
            var piece = Primitive.Create(PrimitiveType.Cube, "Plank", k % 2 == 0 ? Wood : WoodDark, go.Transform);
            if (ceiling)
            {
                // The ceiling is glass-like: the runners upside down on it stay in sight from above.
                var m = piece.GetComponent<MeshRenderer>()!.Material!;
                m.Color = (k % 2 == 0 ? Glass : GlassDark);
                m.Transparent = true;
            }

            piece.Transform.LocalPosition = new Vector3(x + (w / 2f) - ((from + to) / 2f), 0f, 0f);
            piece.Transform.LocalScale = new Vector3(w, SlabThickness, HalfDepth * 2f);
        }

        // A bright edge where the runners' feet go, so the surface reads against the wall behind.
        var edge = Primitive.Create(PrimitiveType.Cube, "Edge", Color.FromBytes(255, 240, 214), go.Transform);
        edge.Transform.LocalPosition = new Vector3(0f, ceiling ? -SlabThickness / 2f : SlabThickness / 2f, -HalfDepth);
        edge.Transform.LocalScale = new Vector3(to - from, 0.08f, 0.08f);
    }

    private static void Spikes(Transform level, float x, bool ceiling)
    {
        var go = Trigger(level, "Spikes", StringsSafeAccess.TAG_TRAP, new Vector3(x + (SpikeLength / 2f), ceiling ? Height - (SpikeHeight / 2f) : SpikeHeight / 2f, 0f), new Vector3(SpikeLength, SpikeHeight, HalfDepth * 2f));
        var bed = Primitive.Create(PrimitiveType.Cube, "Bed", Color.FromBytes(200, 40, 60), go.Transform);
        bed.Transform.LocalPosition = new Vector3(0f, ceiling ? SpikeHeight / 2f : -SpikeHeight / 2f, 0f);
        bed.Transform.LocalScale = new Vector3(SpikeLength, 0.06f, HalfDepth * 2f);
        const int along = 4;
        const int across = 5;
        for (var i = 0; i < along; i++)
        {
            for (var j = 0; j < across; j++)
            {
                var cone = Primitive.Create(PrimitiveType.Cone, "Spike", Steel, go.Transform);
                var lx = ((i + 0.5f) / along * SpikeLength) - (SpikeLength / 2f);
                var lz = ((j + 0.5f) / across * HalfDepth * 2f) - HalfDepth;
                cone.Transform.LocalPosition = new Vector3(lx, ceiling ? SpikeHeight / 2f : -SpikeHeight / 2f, lz);
                cone.Transform.LocalRotation = ceiling ? Mathx.Euler(180f, 0f, 0f) : Quaternion.Identity;
                cone.Transform.LocalScale = new Vector3(0.5f, SpikeHeight * 2.2f, 0.5f);
            }
        }
    }

    private static void Wall(Transform level, float x, bool ceiling)
    {
        var go = new GameObject("Wall") { Tag = StringsSafeAccess.TAG_OBSTACLE };
        go.Transform.SetParent(level, false);
        go.Transform.LocalPosition = new Vector3(x + (WallThickness / 2f), ceiling ? Height - (WallHeight / 2f) : WallHeight / 2f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(WallThickness, WallHeight, HalfDepth * 2f);
        box.Material = Slippery;
        var block = Primitive.Create(PrimitiveType.Cube, "Block", Stone, go.Transform);
        block.Transform.LocalScale = new Vector3(WallThickness, WallHeight, HalfDepth * 2f);
        for (var k = 0; k < 3; k++)
        {
            var band = Primitive.Create(PrimitiveType.Cube, "Band", k % 2 == 0 ? Color.FromBytes(255, 206, 60) : Color.FromBytes(40, 36, 56), go.Transform);
            band.Transform.LocalPosition = new Vector3(0f, (k - 1) * 0.5f, -HalfDepth - 0.01f);
            band.Transform.LocalScale = new Vector3(WallThickness + 0.02f, 0.25f, 0.04f);
        }
    }

    /// <summary>A gap's glow: the lava seen through the missing floor (or above the missing ceiling).</summary>
    private static void Lava(Transform level, float x, bool ceiling)
    {
        var glow = Primitive.Create(PrimitiveType.Cube, "Lava", LavaColor, level);
        glow.Transform.LocalPosition = new Vector3(x + (GapLength / 2f), ceiling ? Height + 1.6f : -1.6f, 0f);
        glow.Transform.LocalScale = new Vector3(GapLength, 0.5f, HalfDepth * 2f);
        var rim = Primitive.Create(PrimitiveType.Cube, "LavaRim", Color.FromBytes(255, 190, 60), level);
        rim.Transform.LocalPosition = new Vector3(x + (GapLength / 2f), ceiling ? Height + 1.32f : -1.32f, -HalfDepth);
        rim.Transform.LocalScale = new Vector3(GapLength, 0.08f, 0.08f);
    }

    private static void Booster(Transform level, float x, bool ceiling)
    {
        var go = Trigger(level, "Booster", StringsSafeAccess.TAG_BOOSTER, new Vector3(x + (BoosterLength / 2f), ceiling ? Height - 0.2f : 0.2f, 0f), new Vector3(BoosterLength, 0.4f, HalfDepth * 2f));
        var pad = Primitive.Create(PrimitiveType.Cube, "Pad", Color.FromBytes(70, 200, 120), go.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, ceiling ? 0.19f : -0.19f, 0f);
        pad.Transform.LocalScale = new Vector3(BoosterLength, 0.04f, HalfDepth * 2f);
        for (var k = 0; k < 2; k++)
        {
            for (var s = -1; s <= 1; s += 2)
            {
                var arm = Primitive.Create(PrimitiveType.Cube, "Chevron", BoostColor, go.Transform);
                arm.Transform.LocalPosition = new Vector3((k * 0.45f) - 0.2f, ceiling ? 0.16f : -0.16f, s * 0.35f);
                arm.Transform.LocalRotation = Mathx.Euler(0f, s * 45f, 0f);
                arm.Transform.LocalScale = new Vector3(0.16f, 0.03f, 0.9f);
            }
        }
    }

    /// <summary>Lava under the whole floor and above the whole ceiling: a runner falling through a gap is out.</summary>
    private static void KillZones(Transform level, float end)
    {
        var length = end - StartX;
        var mid = (StartX + end) / 2f;
        Trigger(level, "LavaBelow", StringsSafeAccess.TAG_TRAP, new Vector3(mid, -2.2f, 0f), new Vector3(length, 1f, HalfDepth * 2f));
        Trigger(level, "LavaAbove", StringsSafeAccess.TAG_TRAP, new Vector3(mid, Height + 2.2f, 0f), new Vector3(length, 1f, HalfDepth * 2f));
    }

    private static void Finish(Transform level, float x)
    {
        var go = Trigger(level, "Finish", StringsSafeAccess.TAG_FINISH, new Vector3(x, Height / 2f, 0f), new Vector3(0.4f, Height, HalfDepth * 2f));
        const int rows = 6;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < 2; c++)
            {
                var tile = Primitive.Create(PrimitiveType.Cube, "Check", (r + c) % 2 == 0 ? Color.White : Color.FromBytes(30, 30, 40), go.Transform);
                tile.Transform.LocalPosition = new Vector3((c - 0.5f) * 0.2f, ((r + 0.5f) / rows * Height) - (Height / 2f), HalfDepth - 0.1f);
                tile.Transform.LocalScale = new Vector3(0.2f, Height / rows, 0.1f);
            }
        }

        for (var s = -1; s <= 1; s += 2)
        {
            var post = Primitive.Create(PrimitiveType.Cylinder, "FinishPost", Color.FromBytes(230, 50, 60), go.Transform);
            post.Transform.LocalPosition = new Vector3(0f, 0f, s * HalfDepth);
            post.Transform.LocalScale = new Vector3(0.25f, Height / 2f, 0.25f);
        }
    }

    private static GameObject Trigger(Transform level, string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.SetParent(level, false);
        go.Transform.LocalPosition = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    /// <summary>No friction: the runners run in place over the scrolling floor and slide along walls.</summary>
    private static readonly PhysicMaterial Slippery = new()
    {
        Name = "NinjaRunSurface",
        DynamicFriction = 0f,
        StaticFriction = 0f,
        FrictionCombine = PhysicMaterialCombine.Minimum,
    };
}
