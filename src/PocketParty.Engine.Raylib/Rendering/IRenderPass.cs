using PocketParty.Engine.Core;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>One layer of the frame: the 3D world through its cameras, then the UI on top.</summary>
public interface IRenderPass
{
    void Draw(EngineContext context, GpuResources gpu, int width, int height);
}
