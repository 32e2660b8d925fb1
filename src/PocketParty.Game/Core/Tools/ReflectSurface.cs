using PocketParty.Engine.Rendering;

namespace PocketParty.Game.Core.Tools;

/// <summary>
/// Gives each camera of a split-screen minigame its own render texture and a material that shows it, for the
/// split-screen popups to put on screen.
/// </summary>
public sealed class ReflectSurface : Behaviour
{
    public List<Camera> reflectCameras = [];
    public Material? baseReflectMaterial;
    public float sizeXRatio = 2f;
    public float sizeYRatio;
    public List<Material> reflectMaterials = [];
    public List<RenderTexture> reflectTextures = [];

    public void SetCams(List<Camera> cameras) => reflectCameras = cameras;

    public List<Material> GetReflectMaterials() => reflectMaterials;

    /// <summary>
    /// One texture of (screen / ratio) pixels and one material per camera, in the cameras' order; the camera draws
    /// into its texture from now on. Textures made by an earlier call are released, not left on the GPU.
    /// </summary>
    public void CreateReflectRenderTextures()
    {
        foreach (var old in reflectTextures)
        {
            old.Release();
        }

        reflectMaterials.Clear();
        reflectTextures.Clear();

        var screen = EngineContext.Current.Screen;
        var width = (int)(screen.Width / Ratio(sizeXRatio, nameof(sizeXRatio)));
        var height = (int)(screen.Height / Ratio(sizeYRatio, nameof(sizeYRatio)));
        foreach (var cam in reflectCameras)
        {
            if (cam is null || !cam.IsAlive)
            {
                Log.Warning($"ReflectSurface {Name}: a reflection camera is missing; its texture is skipped.");
                continue;
            }

            var texture = new RenderTexture(width, height, RenderTextureFormat.RGB565, "ReflectTexture_" + cam.Name);
            reflectTextures.Add(texture);
            cam.TargetTexture = texture;

            var material = baseReflectMaterial is null ? new Material("ReflectMaterial") { Unlit = true } : new Material(baseReflectMaterial);
            material.MainTexture = texture;
            reflectMaterials.Add(material);
        }
    }

    /// <summary>A ratio that is not above zero would make an empty or endless texture: fall back to half the screen.</summary>
    private float Ratio(float value, string field)
    {
        if (value > 0f && float.IsFinite(value))
        {
            return value;
        }

        Log.Warning($"ReflectSurface {Name}: {field} is {value}; using 2 (half the screen).");
        return 2f;
    }
}
