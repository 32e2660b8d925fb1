/*
 * Builds a scene of nine character rigs, each frozen in its own pose and painted its own colour,
 * and takes one screenshot of it. The test then looks for every pose's colour in the picture,
 * which shows that each figure was drawn and isn't hidden by another. The pose tables link the two
 * halves: BuildLineup paints with the colours and Covers searches for them.
 */
using PocketParty.Engine.Animation;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class CharacterRigWindowTests
{
    /// <summary>
    /// Covers ignores brightness, so the floor has to differ from the figures in hue. Against the
    /// yellow 255, 200, 50 its cosine is about 0.95, below the 0.995 limit, so the floor isn't
    /// taken for that figure.
    /// </summary>
    private static readonly Color Floor = Color.FromBytes(255, 226, 170);

    /// <summary>
    /// Colours must be distinct within a table, since they are how a figure is recognised. The
    /// other table can reuse them because only one is shown per run. Nine entries fill the three by
    /// three grid.
    /// </summary>
    private static readonly (string State, float At, Color Colour)[] RoundPoses =
    [
        (CharacterClips.Climb, 0.1f, Color.FromBytes(255, 90, 90)),
        (CharacterClips.Pedal, 0.2f, Color.FromBytes(70, 150, 255)),
        (CharacterClips.Pull, 0.4f, Color.FromBytes(80, 205, 120)),
        (CharacterClips.Tired, 0.1f, Color.FromBytes(255, 200, 50)),
        (CharacterClips.Scared, 0.2f, Color.FromBytes(170, 110, 240)),
        (CharacterClips.Stun, 0.1f, Color.FromBytes(255, 140, 70)),
        (CharacterClips.WindUp, 0.3f, Color.FromBytes(60, 200, 210)),
        (CharacterClips.Press, 0.55f, Color.FromBytes(240, 110, 180)),
        (CharacterClips.PickUp, 0.2f, Color.FromBytes(150, 210, 60)),
    ];

    private static readonly (string State, float At, Color Colour)[] Poses =
    [
        (CharacterClips.Idle, 0.3f, Color.FromBytes(255, 90, 90)),
        (CharacterClips.Run, 0.1f, Color.FromBytes(70, 150, 255)),
        (CharacterClips.Jump, 0.5f, Color.FromBytes(80, 205, 120)),
        (CharacterClips.Land, 0.25f, Color.FromBytes(255, 200, 50)),
        (CharacterClips.Victory, 0.42f, Color.FromBytes(170, 110, 240)),
        (CharacterClips.Smash, 0.4f, Color.FromBytes(255, 140, 70)),
        (CharacterClips.Push, 0.2f, Color.FromBytes(60, 200, 210)),
        (CharacterClips.Lose, 0.3f, Color.FromBytes(240, 110, 180)),
        (CharacterClips.Dance2, 0.05f, Color.FromBytes(150, 210, 60)),
    ];

    /// <summary>
    /// The text is both the screenshot name and the choice of table; any value other than
    /// "character-poses" selects RoundPoses.
    /// </summary>
    [SkippableTheory]
    [InlineData("character-poses")]
    [InlineData("character-round-poses")]
    public void The_character_rig_reads_in_its_poses_side_by_side(string picture)
    {
        var poses = picture == "character-poses" ? Poses : RoundPoses;
        using var game = new WindowGame();
        // Registering comes first, as the scene is built by this callback when it is loaded by
        // name.
        game.Context.Scenes.Register("CharacterLineup", _ => BuildLineup(poses));
        game.Context.Scenes.LoadScene("CharacterLineup");
        game.RunFrames(5);
        var image = PngImage.Load(game.Screenshot(picture));

        Assert.True(image.DistinctColours() > 200, "lit, shaded figures");
        foreach (var pose in poses)
        {
            Assert.True(Covers(image, pose.Colour, 0.002), $"the {pose.State} figure shows");
        }

        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
        Assert.DoesNotContain(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Warning), e => e.Text.Contains("Animat"));
    }

    private static void BuildLineup((string State, float At, Color Colour)[] poses)
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0.4f, 8f, -11f);
        // Subtracting the position turns the target point into a direction. The target lies close
        // to the middle row, which stands at z 3.2.
        camera.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 0.9f, 3.4f) - camera.Transform.Position);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.GateFit = GateFit.Horizontal;

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", Floor);
        floor.Transform.LocalScale = new Vector3(3f, 1f, 3f);

        for (var i = 0; i < poses.Length; i++)
        {
            var (state, at, colour) = poses[i];
            // Figures fill rows of three from the front. Index 5 gives row 1, column 2 and stands
            // at x 2.2, z 3.2; index 0 stands at x -1.5, z 0, because the front row is shifted by
            // 0.7.
            var row = i / 3;
            var col = i % 3;
            var root = new GameObject(state);
            // Staggered rows and a three-quarter turn, so that no figure hides another and limbs show in profile.
            root.Transform.Position = new Vector3(((col - 1) * 2.2f) + ((1 - row) * 0.7f), 0f, row * 3.2f);
            root.Transform.Rotation = Mathx.Euler(0f, 215f, 0f);
            CharacterRig.Build(root, colour);
            var animator = root.GetComponent<Animator>()!;
            animator.Play(state, at);
            // Speed 0 keeps the pose still during the frames before the screenshot, and advancing
            // by zero applies it to the limbs without moving time on.
            animator.Speed = 0f;
            animator.Advance(0f);
        }
    }

    /// <summary>
    /// Tells whether at least the given fraction of sampled pixels has the colour's hue. It
    /// compares the direction of the two RGB vectors and not their length, so lit and shaded sides
    /// of a figure both match. Every third pixel each way is sampled, about one in nine.
    /// </summary>
    private static bool Covers(PngImage image, Color colour, double fraction)
    {
        var hits = 0;
        var total = 0;
        for (var y = 0; y < image.Height; y += 3)
        {
            for (var x = 0; x < image.Width; x += 3)
            {
                total++;
                var (r, g, b, _) = image.Pixel(x, y);
                var len1 = MathF.Sqrt((r * r) + (g * g) + (b * b)) / 255f;
                var len2 = MathF.Sqrt((colour.r * colour.r) + (colour.g * colour.g) + (colour.b * colour.b));
                // Near-black pixels are skipped first, since their hue means little and a length
                // of zero would divide by zero. Pixel channels run to 255 and colour channels to
                // 1, hence the division. A cosine of 0.995 allows an angle of about 5.7 degrees.
                if (len1 > 0.15f && ((r * colour.r) + (g * colour.g) + (b * colour.b)) / 255f / (len1 * len2) > 0.995f)
                {
                    hits++;
                }
            }
        }

        // With 0.002, a 1920 by 1080 picture gives 230400 samples and needs 461 hits.
        return hits >= total * fraction;
    }
}
