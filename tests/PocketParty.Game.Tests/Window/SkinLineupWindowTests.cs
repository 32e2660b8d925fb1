/*
 * Stands nine characters in a small scene and takes one screenshot for a person to look at. The
 * Lineup table decides who wears what, and an entry's index decides its place in three staggered
 * rows of three. The test registers Build as a scene, loads it, lets a few frames pass and checks
 * the number of colours and the error log. A wrong skin or face would have to be spotted by eye,
 * as the checks do not compare figures.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

/// <summary>The nine skins side by side, each in another colour and with another face, for a look at the shot.</summary>
[Collection(GameCollection.Name)]
public sealed class SkinLineupWindowTests
{
    /// <summary>
    /// Colours run from 1 to 9, so no two figures share one. Each row of the scene takes three
    /// entries in a row; a tenth would start a fourth row at the back.
    /// </summary>
    private static readonly (SkinId Skin, SkinColorId Colour, EmotionId Face)[] Lineup =
    [
        (SkinId.Default, (SkinColorId)1, EmotionId.Default),
        (SkinId.Tumbolt, (SkinColorId)2, EmotionId.Victory),
        (SkinId.Zumbalo, (SkinColorId)3, EmotionId.Surprised),
        (SkinId.Nerd, (SkinColorId)4, EmotionId.Push),
        (SkinId.Sheriff, (SkinColorId)5, EmotionId.Tired),
        (SkinId.Dinosaur, (SkinColorId)6, EmotionId.Scared),
        (SkinId.Clown, (SkinColorId)7, EmotionId.Stun),
        (SkinId.Capybara, (SkinColorId)8, EmotionId.Lose),
        (SkinId.Webbit, (SkinColorId)9, EmotionId.Npc),
    ];

    [SkippableFact]
    public void The_nine_skins_stand_in_a_row_in_their_colours_and_faces()
    {
        using var game = new WindowGame();
        game.Context.Scenes.Register("SkinLineup", _ => Build());
        game.Context.Scenes.LoadScene("SkinLineup");
        game.RunFrames(5);
        var image = PngImage.Load(game.Screenshot("skins-lineup"));
        Assert.True(image.DistinctColours() > 200, "lit, shaded figures");
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 5.5f, -13.5f);
        // The rotation looks from the camera to a point near the middle row: the direction is (0,
        // -4.3, 15.7), slightly downwards.
        camera.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 1.2f, 2.2f) - camera.Transform.Position);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.GateFit = GateFit.Horizontal;
        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", Color.FromBytes(255, 226, 170));
        floor.Transform.LocalScale = new Vector3(3f, 1f, 3f);

        for (var i = 0; i < Lineup.Length; i++)
        {
            var (skin, colour, face) = Lineup[i];
            var row = i / 3;
            var col = i % 3;
            var root = new GameObject(skin.ToString());
            // Each row is shifted by half a unit so that the figures behind are not hidden. Entry
            // 0 stands at x -1.6, z 0; entry 5 at x 2.1, z 2.6; entry 8 at x 1.6, z 5.2.
            root.Transform.Position = new Vector3(((col - 1) * 2.1f) + ((1 - row) * 0.5f), 0f, row * 2.6f);
            // Twenty degrees past a half turn, so the figures stand slightly sideways instead of
            // square to the camera.
            root.Transform.Rotation = Mathx.Euler(0f, 200f, 0f);
            // The figures just stand for the picture, so they are built without body collider and
            // ragdoll.
            var player = CharacterKit.Build<BasePlayer>(root, withBodyCollider: false, withRagdoll: false);
            player.ChangeSkin(skin);
            player.ChangeSkinColor(colour);
            player.ChangeEmotion(face);
        }
    }
}
