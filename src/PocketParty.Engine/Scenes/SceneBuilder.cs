namespace PocketParty.Engine.Scenes;

/// <summary>
/// Builds a scene's content into <paramref name="scene"/>. It may yield progress fractions (0..1) between chunks of
/// work, so that a large scene is spread over several frames behind a loading bar.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);
