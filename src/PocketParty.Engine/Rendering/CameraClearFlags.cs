namespace PocketParty.Engine.Rendering;

/// <summary>What a camera clears before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of <see cref="RenderSettings"/>, and depth.</summary>
    Skybox = 1,

    /// <summary>The camera's background colour, and depth.</summary>
    SolidColor = 2,

    /// <summary>Depth only: the camera draws over what is already there.</summary>
    Depth = 3,

    /// <summary>Nothing.</summary>
    Nothing = 4,
}
