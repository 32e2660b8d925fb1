namespace PocketParty.Engine.Scenes;

/// <summary>
/// A scene load under way. Progress runs to 0.9 while the scene is built; it waits there while
/// <see cref="AllowSceneActivation"/> is false, and reaches 1 with <see cref="IsDone"/> once the scene is active.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false, the built scene is held at 0.9 until this turns true.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Runs once, in the frame the scene became active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal Scene? Scene { get; set; }

    internal IEnumerator<float>? Steps { get; set; }

    internal bool Built { get; set; }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
