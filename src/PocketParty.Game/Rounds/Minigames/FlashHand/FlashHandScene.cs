using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// The coin table: a round green-felt table in a bright games room, four seats in an arc behind it facing the
/// camera, each with a big button in front of it in the seat's colour, and the coin standing up in the middle,
/// turned to the camera so that its face reads at a glance. Slot 1 sits on the left, as its tap zone does.
/// </summary>
public static class FlashHandScene
{
    public const string Name = "FlashHand";

    /// <summary>Height of the table top.</summary>
    public const float TableTop = 0.78f;

    public static readonly Color Wood = Color.FromBytes(176, 106, 60);
    public static readonly Color Felt = Color.FromBytes(60, 178, 120);
    public static readonly Color Carpet = Color.FromBytes(120, 110, 230);

    public static void Build(Engine.Scenes.Scene scene)
    {
        Environment();
        var camera = Camera();
        var room = new GameObject("Room");
        Floor(room.Transform);
        Table(room.Transform);

        var round = new GameObject("FlashHandController");
        var controller = round.AddComponent<FlashHandController>();
        var tuning = RoundTunings.For(FlashHandTuning.Default);
        controller.tuning = tuning;
        controller.playerPrefab = FlashHandTemplates.Human;
        controller.botPrefab = FlashHandTemplates.BotFor(tuning);
        controller.mainCam = camera;
        controller.effectPlacement = new GameObject("Effects").Transform;
        controller.playerPlacement = new GameObject("Players").Transform;
        controller.roundDuration = 30f;
        var seats = new GameObject("PlayerPositions");
        var buttons = new GameObject("Buttons");
        for (var i = 0; i < 4; i++)
        {
            var seat = Seat(i);
            var point = new GameObject($"Position{i + 1}");
            point.Transform.SetParent(seats.Transform, false);
            point.Transform.Position = seat;
            point.Transform.Rotation = Mathx.LookRotation(new Vector3(-seat.X * 0.35f, 0f, 2.4f));
            controller.playerPositions.Add(point.Transform);

            // Pads on the floor and the buttons in front wear the slot colour, so an empty seat is still someone's.
            var pad = Primitive.Create(PrimitiveType.Cylinder, $"Pad{i + 1}", SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)(i + 1))), room.Transform);
            pad.Transform.Position = new Vector3(seat.X, 0.012f, seat.Z);
            pad.Transform.LocalScale = new Vector3(1.05f, 0.01f, 1.05f);

            var button = FlashHandTemplates.Button($"Button{i + 1}", ButtonSpot(i), buttons.Transform);
            controller.allButton.Add(button);
        }

        controller.materialCoin = Coin(room.Transform);
        var bank = SoundBank.Shared;
        controller.ranDomSound = bank.Get(SoundNames.SpinLoop);
        controller.resultSound = bank.Get(SoundNames.Result);
        controller.bonusSound = bank.Get(SoundNames.Bonus);
        controller.failSound = bank.Get(SoundNames.Fail);
        controller.bonkSound = bank.Get(SoundNames.Bonk);
        controller.spinLoopSource = round.AddComponent<AudioSource>();
    }

    /// <summary>Where seat <paramref name="index"/> stands (0 is the leftmost, seen from the camera).</summary>
    public static Vector3 Seat(int index)
    {
        var x = (1.5f - index) * 1.32f;
        var z = -1.55f + (MathF.Abs(index - 1.5f) * 0.5f);
        return new Vector3(x, 0f, z - 0.35f);
    }

    /// <summary>The middle of the table, where the coin stands.</summary>
    public static Vector3 CoinSpot => new(0f, TableTop, 0.5f);

    private static Vector3 ButtonSpot(int index)
    {
        var seat = Seat(index);
        var toward = Vector3.Lerp(seat, new Vector3(0f, 0f, CoinSpot.Z), 0.36f);
        return new Vector3(toward.X * 1.08f, TableTop, toward.Z + 0.55f);
    }

    private static void Environment()
    {
        var env = RenderWorld.Current.Environment;
        env.SkyTopColor = Color.FromBytes(255, 190, 120);
        env.SkyHorizonColor = Color.FromBytes(255, 232, 200);
        env.AmbientSkyColor = new Color(0.66f, 0.64f, 0.72f);
        env.Fog = false;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(55f, 150f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
    }

    private static Camera Camera()
    {
        // In front of the table and above it, looking down over the coin at the players behind it.
        var go = new GameObject("Main Camera") { Tag = Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0f, 6.6f, 6.6f);
        go.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0.1f, -1.2f) - go.Transform.Position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.GateFit = GateFit.Horizontal;
        go.AddComponent<MiniGameCamera>().cam = cam;
        return cam;
    }

    private static void Floor(Transform parent)
    {
        var carpet = Primitive.Create(PrimitiveType.Plane, "Carpet", Carpet, parent);
        carpet.Transform.Position = new Vector3(0f, 0f, -2f);
        carpet.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var rug = Primitive.Create(PrimitiveType.Cylinder, "Rug", Color.FromBytes(255, 214, 90), parent);
        rug.Transform.Position = new Vector3(0f, 0.006f, -0.2f);
        rug.Transform.LocalScale = new Vector3(9f, 0.005f, 6.5f);
        var rugInner = Primitive.Create(PrimitiveType.Cylinder, "RugInner", Color.FromBytes(255, 150, 90), parent);
        rugInner.Transform.Position = new Vector3(0f, 0.009f, -0.2f);
        rugInner.Transform.LocalScale = new Vector3(8.2f, 0.005f, 5.8f);

        // A back wall with a stripe so the room has a far side.
        var wall = Primitive.Create(PrimitiveType.Cube, "Wall", Color.FromBytes(255, 244, 228), parent);
        wall.Transform.Position = new Vector3(0f, 3f, -6.5f);
        wall.Transform.LocalScale = new Vector3(24f, 6f, 0.2f);
        var stripe = Primitive.Create(PrimitiveType.Cube, "WallStripe", Color.FromBytes(255, 170, 120), parent);
        stripe.Transform.Position = new Vector3(0f, 0.5f, -6.38f);
        stripe.Transform.LocalScale = new Vector3(24f, 1f, 0.05f);
    }

    private static void Table(Transform parent)
    {
        var top = Primitive.Create(PrimitiveType.Cylinder, "TableTop", Wood, parent);
        top.Transform.Position = new Vector3(0f, TableTop - 0.06f, 0.2f);
        top.Transform.LocalScale = new Vector3(6.4f, 0.06f, 3.1f);
        top.GetComponent<MeshRenderer>()!.CastShadows = true;
        var felt = Primitive.Create(PrimitiveType.Cylinder, "Felt", Felt, parent);
        felt.Transform.Position = new Vector3(0f, TableTop + 0.004f, 0.2f);
        felt.Transform.LocalScale = new Vector3(5.8f, 0.005f, 2.6f);
        var ring = Primitive.Create(PrimitiveType.Cylinder, "CoinRing", Color.FromBytes(240, 250, 240), parent);
        ring.Transform.Position = new Vector3(0f, TableTop + 0.012f, CoinSpot.Z);
        ring.Transform.LocalScale = new Vector3(1.5f, 0.004f, 1.1f);
        var ringInner = Primitive.Create(PrimitiveType.Cylinder, "CoinRingInner", Felt, parent);
        ringInner.Transform.Position = new Vector3(0f, TableTop + 0.02f, CoinSpot.Z);
        ringInner.Transform.LocalScale = new Vector3(1.36f, 0.004f, 0.96f);
        var leg = Primitive.Create(PrimitiveType.Cylinder, "Leg", Color.FromBytes(120, 70, 40), parent);
        leg.Transform.Position = new Vector3(0f, (TableTop - 0.1f) * 0.5f, 0.2f);
        leg.Transform.LocalScale = new Vector3(1.2f, (TableTop - 0.1f) * 0.5f, 1.2f);
    }

    /// <summary>The coin standing on its edge, tilted back to face the camera, with its face on both sides.</summary>
    private static Material Coin(Transform parent)
    {
        var coin = new GameObject("Coin");
        coin.Transform.SetParent(parent, false);
        coin.Transform.Position = CoinSpot + new Vector3(0f, 0.02f, 0f);
        // Tilted back toward the camera once; the spin turns about the tilted upright, so the face stays in view.
        var tilt = new GameObject("Tilt");
        tilt.Transform.SetParent(coin.Transform, false);
        tilt.Transform.LocalPosition = new Vector3(0f, 0.66f, 0f);
        tilt.Transform.LocalRotation = Mathx.Euler(-28f, 0f, 0f);
        var visual = new GameObject("Visual");
        visual.Transform.SetParent(tilt.Transform, false);

        var rim = Primitive.Create(PrimitiveType.Cylinder, "Rim", Color.FromBytes(214, 150, 30), visual.Transform);
        rim.Transform.LocalRotation = Mathx.Euler(90f, 0f, 0f);
        rim.Transform.LocalScale = new Vector3(1.28f, 0.06f, 1.28f);
        rim.GetComponent<MeshRenderer>()!.CastShadows = true;

        var material = new Material("Coin face") { Unlit = true, Transparent = true, DoubleSided = true, FlipBookColumns = CoinFaces.Columns, FlipBookRows = CoinFaces.Rows };
        material.SetFloat(Material.FlipBookTileProperty, 1f);
        material.MainTexture = CoinFaces.Sheet;
        for (var side = 0; side < 2; side++)
        {
            var face = new GameObject(side == 0 ? "Front" : "Back");
            face.Transform.SetParent(visual.Transform, false);
            face.Transform.LocalPosition = new Vector3(0f, 0f, side == 0 ? 0.065f : -0.065f);
            face.Transform.LocalRotation = side == 0 ? Quaternion.Identity : Mathx.Euler(0f, 180f, 0f);
            // The quad's texture reads mirrored from its lit side; a flipped width puts the number the right way round.
            face.Transform.LocalScale = new Vector3(-1.25f, 1.25f, 1f);
            var renderer = face.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMeshes.Quad;
            renderer.SharedMaterial = material;
        }

        var shadow = coin.AddComponent<BlobShadow>();
        shadow.Size = new Vector2(1.2f, 0.5f);
        shadow.Opacity = 0.35f;
        shadow.GroundHeight = TableTop;

        var spinner = coin.AddComponent<CoinSpinner>();
        spinner.visual = visual.Transform;
        return material;
    }
}
