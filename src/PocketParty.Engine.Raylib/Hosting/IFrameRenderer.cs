namespace PocketParty.Engine.Raylib.Hosting;

/// <summary>Draws one frame of the engine's world into the window, between the host's begin and end of drawing.</summary>
public interface IFrameRenderer
{
    void Draw(Core.EngineContext context, int width, int height);
}
