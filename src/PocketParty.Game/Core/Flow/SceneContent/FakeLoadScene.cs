namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>Content of the fake-loading scene: its controller and the title screen with the loading bar.</summary>
public static class FakeLoadScene
{
    public const string Name = "FakeLoading";

    public static void Build(Engine.Scenes.Scene scene)
    {
        var controller = new GameObject("FakeLoadController");
        var fake = controller.AddComponent<FakeLoadController>();
        fake.fakeLoadTime = 3f;
        fake.noAdsFakeLoadTime = 1.5f;

        FakeLoadScreen.Create();
    }
}
