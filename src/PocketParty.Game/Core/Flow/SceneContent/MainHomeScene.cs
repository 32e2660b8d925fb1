namespace PocketParty.Game.Core.Flow.SceneContent;

/// <summary>Content of the home scene: its controller (the home popup comes with the screens).</summary>
public static class MainHomeScene
{
    public const string Name = "MainHome";

    public static void Build(Engine.Scenes.Scene scene)
    {
        new GameObject("MainHomeController").AddComponent<MainHomeController>();
    }
}
