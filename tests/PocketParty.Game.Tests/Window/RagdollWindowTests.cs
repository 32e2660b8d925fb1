/*
 * Draws four rigged characters in a bare scene and checks that the picture holds many colours and
 * that no error was logged. Build fills a list owned by the test, which is how the test reaches
 * single ragdolls once the scene has loaded. It then pushes three of them at different times, and
 * the frames run after each push decide how far that figure has moved in the one screenshot.
 */
using PocketParty.Engine.Physics;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Window;

[Collection(GameCollection.Name)]
public sealed class RagdollWindowTests
{
    [SkippableFact]
    public void Knocked_out_characters_lie_and_fly_as_whole_figures()
    {
        using var game = new WindowGame();
        var ragdolls = new List<Ragdoll>();
        game.Context.Scenes.Register("RagdollYard", _ => Build(ragdolls));
        game.Context.Scenes.LoadScene("RagdollYard");
        game.RunFrames(3);
        // Figure 0 is already limp from Build, so it takes a plain impulse on the head. A rig
        // without a head body would skip the push silently.
        ragdolls[0].GetBody(CharacterBones.Head)?.AddForce(new Vector3(0f, 0f, 4f), ForceMode.Impulse);
        ragdolls[1].FlyAway(new Vector3(2f, 9f, 3f));
        game.RunFrames(90);
        // The late launch leaves figure 2 just 12 frames of flight at the shot, against 102 for
        // figure 1.
        ragdolls[2].FlyAway(new Vector3(-3f, 10f, 2f));
        game.RunFrames(12);

        var image = PngImage.Load(game.Screenshot("ragdolls"));
        Assert.True(image.DistinctColours() > 200);
        Assert.Empty(game.Logs.AtLeast(Engine.Diagnostics.LogLevel.Error));
    }

    private static void Build(List<Ragdoll> ragdolls)
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Mathx.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 6f, -8f);
        camera.Transform.Rotation = Mathx.LookRotation(new Vector3(0f, 1f, 1f) - camera.Transform.Position);
        var cam = camera.AddComponent<Camera>();
        cam.FieldOfView = 50f;
        cam.GateFit = GateFit.Horizontal;

        var floor = Primitive.Create(PrimitiveType.Plane, "Floor", Color.FromBytes(255, 226, 170));
        floor.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The box is one unit high and centred at -0.5, so its top lies at y = 0, level with the
        // floor and the characters' roots.
        ground.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);

        Color[] colours = [Color.FromBytes(255, 90, 90), Color.FromBytes(70, 150, 255), Color.FromBytes(80, 205, 120), Color.FromBytes(255, 200, 50)];
        for (var i = 0; i < colours.Length; i++)
        {
            var root = new GameObject($"character {i}");
            // Centres the row on x = 0: -1.875, -0.625, 0.625 and 1.875. The last figure stands
            // 1.5 further from the camera.
            root.Transform.Position = new Vector3((i - 1.5f) * 1.25f, 0f, i == 3 ? 1.5f : 0f);
            root.Transform.Rotation = Mathx.Euler(0f, 180f, 0f);
            CharacterRig.Build(root, colours[i]);
            var ragdoll = root.AddComponent<Ragdoll>();
            if (i == 0)
            {
                ragdoll.SetActive(true);
            }

            ragdolls.Add(ragdoll);
        }
    }
}
