using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// Looks along its transform's forward (+Z) with +X to the right of the picture and +Y up. Screen points are
/// pixels of the camera's target with the origin at the top left (as pointers report them) and z the distance in
/// front of the camera; viewport points are 0..1 of the camera's own rect with the origin at the bottom left.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees at <see cref="ReferenceAspect"/>; see <see cref="GateFit"/>.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the picture's height in world units (orthographic cameras).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => nearClipPlane = MathF.Max(0.01f, value);
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set => farClipPlane = value;
    }

    public ViewportRect Rect { get; set; } = ViewportRect.Full;

    /// <summary>Base cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Only objects on these layers are drawn.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    /// <summary>When set, the camera draws into this texture instead of the screen (before the screen cameras).</summary>
    public RenderTexture? TargetTexture { get; set; }

    public CameraRenderType RenderType { get; set; } = CameraRenderType.Base;

    /// <summary>Overlay cameras drawn over this camera's picture, in order, right after it (base cameras only).</summary>
    public List<Camera> Stack { get; } = [];

    /// <summary>Which field of view holds when the picture's shape differs from <see cref="ReferenceAspect"/>.</summary>
    public GateFit GateFit { get; set; } = GateFit.Vertical;

    /// <summary>Width / height of the picture the field of view was chosen for: the portrait reference screen.</summary>
    public float ReferenceAspect { get; set; } = 9f / 16f;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled base camera; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            var ctx = EngineContext.CurrentOrNull;
            if (ctx is null || ctx.Services.Get<RenderWorld>() is not { } world)
            {
                return null;
            }

            Camera? fallback = null;
            var list = world.Cameras;
            for (var i = 0; i < list.Count; i++)
            {
                var c = list[i];
                if (c.CompareTag(MainCameraTag))
                {
                    return c;
                }

                if (fallback is null && c.RenderType == CameraRenderType.Base)
                {
                    fallback = c;
                }
            }

            return fallback;
        }
    }

    public int TargetWidth => TargetTexture?.Width ?? Math.Max(1, EngineContext.Current.Screen.Width);

    public int TargetHeight => TargetTexture?.Height ?? Math.Max(1, EngineContext.Current.Screen.Height);

    /// <summary>The camera's rect in target pixels, origin top left.</summary>
    public PixelRect PixelRect => ComputePixelRect(Rect, TargetWidth, TargetHeight);

    public int PixelWidth => PixelRect.Width;

    public int PixelHeight => PixelRect.Height;

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0 ? 1f : (float)r.Width / r.Height;
        }
    }

    /// <summary>The vertical field of view in degrees actually drawn, after the gate fit.</summary>
    public float VerticalFieldOfView => VerticalFieldOfViewFor(Aspect);

    /// <summary>Half the picture's height in world units actually drawn by an orthographic camera, after the gate fit.</summary>
    public float OrthographicHalfHeight => OrthographicHalfHeightFor(Aspect);

    /// <summary>The vertical field of view in degrees for a picture of <paramref name="aspect"/> (width / height).</summary>
    public float VerticalFieldOfViewFor(float aspect) => 2f * MathF.Atan(TanHalfVertical(aspect)) * Mathx.Rad2Deg;

    /// <summary>Half the picture's height in world units for an orthographic picture of <paramref name="aspect"/>.</summary>
    public float OrthographicHalfHeightFor(float aspect) => GateFit == GateFit.Horizontal && aspect > 0f ? OrthographicSize * ReferenceAspect / aspect : OrthographicSize;

    /// <summary>World to camera space: +X right, +Y up, +Z forward, in world units (scale ignored).</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        }
    }

    public static PixelRect ComputePixelRect(ViewportRect rect, int targetWidth, int targetHeight)
    {
        var r = rect.Clamped();
        var x = (int)MathF.Round(r.X * targetWidth);
        var w = (int)MathF.Round((r.X + r.Width) * targetWidth) - x;
        var yBottom = (int)MathF.Round(r.Y * targetHeight);
        var h = (int)MathF.Round((r.Y + r.Height) * targetHeight) - yBottom;
        return new PixelRect(x, targetHeight - (yBottom + h), w, h);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCameraMatrix);
        var aspect = Aspect;
        float nx;
        float ny;
        if (Orthographic)
        {
            var halfH = OrthographicHalfHeight;
            nx = local.X / (halfH * aspect);
            ny = local.Y / halfH;
        }
        else
        {
            var tanV = TanHalfVertical(aspect);
            var z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
            nx = local.X / (z * tanV * aspect);
            ny = local.Y / (z * tanV);
        }

        return new Vector3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, local.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + (viewport.X * r.Width), r.Y + ((1f - viewport.Y) * r.Height), viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        var w = Math.Max(1, r.Width);
        var h = Math.Max(1, r.Height);
        return new Vector3((screen.X - r.X) / w, 1f - ((screen.Y - r.Y) / h), screen.Z);
    }

    /// <summary>The world point at viewport (x, y) and <c>z</c> world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var local = ViewportToCameraPoint(viewport.X, viewport.Y, viewport.Z);
        var t = Transform;
        return Vector3.Transform(local, t.Rotation) + t.Position;
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point, into the scene.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var t = Transform;
        var origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane));
        var direction = Orthographic ? t.Forward : origin - t.Position;
        return new Ray(origin, direction);
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>Whether a sphere (world centre and radius) may show in the picture; false only when it is surely outside.</summary>
    public bool IsVisible(Vector3 center, float radius) => IsVisible(WorldToCameraMatrix, Aspect, center, radius);

    /// <summary>The same test with the world-to-camera matrix and picture shape at hand (the renderer tests many spheres a frame).</summary>
    public bool IsVisible(in Matrix4x4 worldToCamera, float aspect, Vector3 center, float radius)
    {
        var p = Vector3.Transform(center, worldToCamera);
        if (p.Z + radius < NearClipPlane || p.Z - radius > FarClipPlane)
        {
            return false;
        }

        if (Orthographic)
        {
            var halfH = OrthographicHalfHeightFor(aspect);
            return MathF.Abs(p.X) - radius <= halfH * aspect && MathF.Abs(p.Y) - radius <= halfH;
        }

        var tanV = TanHalfVertical(aspect);
        var tanH = tanV * aspect;

        // Distance outside each side plane of the frustum, measured along the plane's normal.
        var sideX = (MathF.Abs(p.X) - (p.Z * tanH)) / MathF.Sqrt(1f + (tanH * tanH));
        var sideY = (MathF.Abs(p.Y) - (p.Z * tanV)) / MathF.Sqrt(1f + (tanV * tanV));
        return sideX <= radius && sideY <= radius;
    }

    internal float TanHalfVertical(float aspect)
    {
        var tan = MathF.Tan(Math.Clamp(FieldOfView, 0.1f, 179f) * 0.5f * Mathx.Deg2Rad);
        return GateFit == GateFit.Horizontal && aspect > 0f ? tan * ReferenceAspect / aspect : tan;
    }

    private Vector3 ViewportToCameraPoint(float vx, float vy, float z)
    {
        var aspect = Aspect;
        if (Orthographic)
        {
            var halfH = OrthographicHalfHeight;
            return new Vector3(((vx * 2f) - 1f) * halfH * aspect, ((vy * 2f) - 1f) * halfH, z);
        }

        var tanV = TanHalfVertical(aspect);
        return new Vector3(((vx * 2f) - 1f) * tanV * aspect * z, ((vy * 2f) - 1f) * tanV * z, z);
    }

    protected override void OnEnable() => RenderWorld.Of(EngineContext.Current).Cameras.Add(this);

    protected override void OnDisable() => RenderWorld.Of(EngineContext.Current).Cameras.Remove(this);
}
