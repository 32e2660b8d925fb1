/*
 * Renders the scene by way of Draw, which sorts the base cameras and hands each live one to
 * DrawCameraWithStack; that binds the target and calls DrawOneCamera for the base and its
 * overlays. DrawOneCamera sets viewport, matrices and scene uniforms, then has Collect fill the
 * item arrays that the opaque, shadow and transparent steps read. Those arrays, their counts and
 * the camera axes are fields overwritten for every camera, so Collect must run before the drawing
 * steps and cameras cannot be drawn in parallel. Matrices and depth state are put back after each
 * camera, because the UI is drawn next in 2D.
 */
using System.Numerics;
using PocketParty.Engine.Core;
using PocketParty.Engine.Raylib.Hosting;
using PocketParty.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using static PocketParty.Engine.Raylib.Rendering.RaylibConvert;
using EngineCamera = PocketParty.Engine.Rendering.Camera;
using EngineMaterial = PocketParty.Engine.Rendering.Material;

namespace PocketParty.Engine.Raylib.Rendering;

/// <summary>
/// Draws the render world: base cameras with a target texture first, then the screen cameras, each in depth order
/// and each followed by its overlay stack. Per camera: clear, opaque meshes near to far, drop and blob shadows,
/// then see-through meshes, sprites and particles far to near. The engine's world is left-handed (+Z forward);
/// the view matrix mirrors Z into OpenGL's right-handed view space, which also turns the engine's
/// counter-clockwise front faces into OpenGL's.
/// </summary>
public sealed class WorldPass : IRenderPass, IDisposable
{
    /// <summary>
    /// Multiplied in after the world-to-camera matrix, so a point 5 units ahead of the camera moves
    /// from z = 5 to z = -5, where OpenGL-style projections look.
    /// </summary>
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>
    /// Supplies default sky colours when there is no render world to take an environment from.
    /// </summary>
    private static readonly RenderEnvironment Backdrop = new();

    private WorldShader? shader;
    /// <summary>
    /// These buffers are kept between frames and only grow, so a steady scene allocates no new
    /// arrays; the counts below say how much of the item arrays is valid.
    /// </summary>
    private EngineCamera[] cameras = new EngineCamera[8];
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] transparent = new DrawItem[64];
    private DrawItem[] casters = new DrawItem[64];
    private Matrix4x4[] instances = new Matrix4x4[256];
    private int opaqueCount;
    private int casterCount;
    private int transparentCount;
    /// <summary>
    /// World-space axes of the camera being drawn, set before DrawTransparent so that billboards
    /// can face it.
    /// </summary>
    private Vector3 camRight;
    private Vector3 camUp;

    /// <summary>Drawn instead when the scene has no camera; without it the sky gradient fills the screen (behind UI-only screens).</summary>
    public IFrameRenderer? WhenEmpty { get; set; }

    /// <summary>Mesh draw calls in the last frame (each draws every instance of one mesh and surface).</summary>
    public int MeshDraws { get; private set; }

    /// <summary>Cameras drawn in the last frame, overlays included.</summary>
    public int CamerasDrawn { get; private set; }

    /// <summary>
    /// Resets the counters, then draws the base cameras in sorted order. With no render world or no
    /// usable base camera it falls back to WhenEmpty or the sky gradient, and the shader is not
    /// created until a camera needs it.
    /// </summary>
    public void Draw(EngineContext context, GpuResources gpu, int width, int height)
    {
        MeshDraws = 0;
        CamerasDrawn = 0;
        var world = context.Services.Get<RenderWorld>();
        var count = world is null ? 0 : CollectCameras(world);
        if (count == 0)
        {
            if (WhenEmpty is not null)
            {
                WhenEmpty.Draw(context, width, height);
            }
            else
            {
                DrawBackdrop(world?.Environment, width, height);
            }

            return;
        }

        shader ??= new WorldShader();
        for (var i = 0; i < count; i++)
        {
            var cam = cameras[i];
            // Emptying the slot keeps this reused array from holding on to a camera after the
            // scene has dropped it.
            cameras[i] = null!;
            if (!cam.IsAlive)
            {
                continue;
            }

            DrawCameraWithStack(world!, gpu, cam, width, height);
        }
    }

    /// <summary>
    /// Frees the shader only, since textures and meshes belong to GpuResources. A later Draw would
    /// create the shader again.
    /// </summary>
    public void Dispose()
    {
        shader?.Dispose();
        shader = null;
    }

    /// <summary>
    /// Fills the front of the cameras array in drawing order and returns how many entries are
    /// valid. Overlay cameras are left out because they are reached through the stack of their
    /// base.
    /// </summary>
    private int CollectCameras(RenderWorld world)
    {
        var list = world.Cameras;
        if (cameras.Length < list.Count)
        {
            // Nothing needs copying into the bigger array, as it is filled from the start below.
            cameras = new EngineCamera[list.Count * 2];
        }

        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // The pattern lets through a camera with no target as well as one with a live target;
            // only a released target rules it out.
            if (c.RenderType == CameraRenderType.Base && c.TargetTexture is not { IsReleased: true })
            {
                // Insertion sort: render-texture cameras first, then by depth, ties in the order they were enabled.
                var j = n++;
                while (j > 0 && Before(c, cameras[j - 1]))
                {
                    cameras[j] = cameras[j - 1];
                    j--;
                }

                cameras[j] = c;
            }
        }

        return n;
    }

    /// <summary>
    /// Targets come first so that screen cameras can show textures rendered in this same frame. The
    /// comparison is strict, so equal cameras do not pass each other in the insertion sort: depths
    /// 1, 0, 0 become 0, 0, 1 with the two zeros in their old order.
    /// </summary>
    private static bool Before(EngineCamera a, EngineCamera b)
    {
        var ta = a.TargetTexture is null ? 1 : 0;
        var tb = b.TargetTexture is null ? 1 : 0;
        return ta != tb ? ta < tb : a.Depth < b.Depth;
    }

    /// <summary>
    /// Draws a base camera and then its overlays in stack order, all into the same target. Overlays
    /// get the target's size, so their own TargetTexture is not consulted.
    /// </summary>
    private void DrawCameraWithStack(RenderWorld world, GpuResources gpu, EngineCamera cam, int width, int height)
    {
        var rt = cam.TargetTexture;
        if (rt is not null)
        {
            BeginTextureMode(gpu.GetRenderTexture(rt));
        }

        var tw = rt?.Width ?? width;
        var th = rt?.Height ?? height;
        try
        {
            DrawOneCamera(world, gpu, cam, tw, th, overlay: false);
            for (var i = 0; i < cam.Stack.Count; i++)
            {
                var o = cam.Stack[i];
                // Stack entries are checked on every draw, so a destroyed, disabled or non-overlay
                // camera is passed over without being removed from the list.
                if (o is { IsAlive: true, IsActiveAndEnabled: true, RenderType: CameraRenderType.Overlay })
                {
                    DrawOneCamera(world, gpu, o, tw, th, overlay: true);
                }
            }
        }
        finally
        {
            // Whatever happened, the next camera and the UI must not draw into this texture.
            if (rt is not null)
            {
                EndTextureMode();
            }
        }
    }

    /// <summary>
    /// DrawSky overwrites both matrices and turns culling off, so they are saved and restored
    /// around it. Depth testing stays off, as 2D drawing needs.
    /// </summary>
    private static void DrawBackdrop(RenderEnvironment? env, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();
        DrawSky(env ?? Backdrop);
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelview);
        Rlgl.EnableBackfaceCulling();
        Rlgl.Viewport(0, 0, width, height);
    }

    /// <summary>
    /// Draws one camera into its part of the current target. An empty pixel rect returns before any
    /// state is touched, and CamerasDrawn does not count it.
    /// </summary>
    private void DrawOneCamera(RenderWorld world, GpuResources gpu, EngineCamera cam, int tw, int th, bool overlay)
    {
        var pr = EngineCamera.ComputePixelRect(cam.Rect, tw, th);
        if (pr.Width <= 0 || pr.Height <= 0)
        {
            return;
        }

        CamerasDrawn++;
        // The pixel rect is measured from the top and OpenGL's viewport from the bottom: in a
        // target 960 high, a rect at Y 0 with height 480 starts at glY 480.
        var glY = th - (pr.Y + pr.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(pr.X, glY, pr.Width, pr.Height);
        // A viewport does not limit clearing, so the scissor keeps this camera's clear from wiping
        // the rest of the target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pr.X, glY, pr.Width, pr.Height);

        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelview = Rlgl.GetMatrixModelview();

        var aspect = (float)pr.Width / pr.Height;
        var worldToCamera = cam.WorldToCameraMatrix;
        var view = worldToCamera * FlipZ;
        var near = cam.NearClipPlane;
        // Keeps far beyond near, because CreatePerspectiveFieldOfView throws when near is not
        // smaller than far.
        var far = MathF.Max(cam.FarClipPlane, near + 0.01f);
        Matrix4x4 projection;
        if (cam.Orthographic)
        {
            // A minimum half height avoids dividing by zero in the projection. With half height 5
            // and aspect 0.5 the view is 5 wide and 10 high.
            var halfH = MathF.Max(1e-3f, cam.OrthographicHalfHeightFor(aspect));
            projection = Matrix4x4.CreateOrthographic(halfH * 2f * aspect, halfH * 2f, near, far);
        }
        else
        {
            projection = Matrix4x4.CreatePerspectiveFieldOfView(cam.VerticalFieldOfViewFor(aspect) * Mathx.Deg2Rad, aspect, near, far);
        }

        try
        {
            // Clearing must come before the matrices are set, since DrawSky leaves identity
            // matrices behind and switches off depth testing and culling.
            Clear(cam, world.Environment, overlay);
            Rlgl.SetMatrixProjection(ToRaylib(projection));
            Rlgl.SetMatrixModelView(ToRaylib(view));
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();

            var camTransform = cam.Transform;
            camRight = camTransform.Right;
            camUp = camTransform.Up;
            SetSceneUniforms(world, camTransform.Position);
            // Takes the matrix without the Z mirror, so that depth grows with distance.
            Collect(world, gpu, cam, worldToCamera, aspect);

            // Opaque meshes go first so that shadows and see-through items are tested against
            // their depth.
            DrawOpaque(world, gpu);
            DrawDropShadows(world, gpu);
            DrawShadows(world, gpu, cam.CullingMask);
            DrawTransparent(world, gpu);
        }
        finally
        {
            // Back to the 2D state the UI pass expects, even after a failed draw.
            Rlgl.DrawRenderBatchActive();
            // Depth writes are switched back on here too, because a draw that throws midway can
            // leave them off, and a later depth clear would then do nothing.
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableScissorTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedModelview);
            Rlgl.Viewport(0, 0, tw, th);
        }
    }

    /// <summary>
    /// Prepares colour and depth for one camera. Flags not handled in the switch clear nothing, so
    /// the camera draws over the existing colour and depth.
    /// </summary>
    private static void Clear(EngineCamera cam, RenderEnvironment env, bool overlay)
    {
        var flags = cam.ClearFlags;
        if (overlay && flags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor)
        {
            // Overlays draw over their base camera's picture.
            flags = CameraClearFlags.Depth;
        }

        switch (flags)
        {
            case CameraClearFlags.SolidColor:
                ClearBackground(ToRaylib(cam.BackgroundColor));
                break;
            case CameraClearFlags.Skybox:
                // The gradient will cover this colour; the call is still needed because it also
                // clears depth.
                ClearBackground(ToRaylib(env.SkyHorizonColor));
                DrawSky(env);
                break;
            case CameraClearFlags.Depth:
                // ClearScreenBuffers clears colour along with depth, so colour writes are masked
                // off to keep the picture underneath.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    /// <summary>A vertical gradient over the camera's rect, drawn straight in clip space.</summary>
    private static void DrawSky(RenderEnvironment env)
    {
        // With both matrices at identity the vertices are already clip coordinates, so -1 to 1
        // spans the whole viewport whatever its size.
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        var top = ToRaylib(env.SkyTopColor);
        var bottom = ToRaylib(env.SkyHorizonColor);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        // Colour is set per pair of vertices, bottom then top, and the GPU blends between them.
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(1f, -1f, 0f);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(1f, 1f, 0f);
        Rlgl.Vertex3f(-1f, 1f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quad must be flushed while the identity matrices are still set, or it would be drawn
        // with the camera's.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Passes light, ambient and fog values to the shader, once per camera because the view
    /// position differs. Without a main light it uses the environment's default direction and a
    /// fixed warm colour; with fog off the range is sent as (0, 0).
    /// </summary>
    private void SetSceneUniforms(RenderWorld world, Vector3 viewPosition)
    {
        var env = world.Environment;
        var light = world.MainLight;
        var direction = light is null ? env.DefaultLightDirection : light.Transform.Forward;
        var lightColor = light is null ? new Vector3(0.7f, 0.67f, 0.63f) : Rgb(light.Color) * light.Intensity;
        var fogRange = env.Fog ? new Vector2(env.FogStartDistance, env.FogEndDistance) : Vector2.Zero;
        var fog = env.FogColor;
        shader!.SetScene(
            Mathx.NormalizeSafe(direction),
            lightColor,
            Rgb(env.AmbientSkyColor),
            Rgb(env.AmbientGroundColor),
            viewPosition,
            new Vector4(fog.r, fog.g, fog.b, fog.a),
            fogRange);
    }

    /// <summary>
    /// Rebuilds the opaque and transparent lists for one camera from the renderers its culling mask
    /// allows. Items store an index into the world's lists, so those lists must not change until
    /// the camera is drawn.
    /// </summary>
    private void Collect(RenderWorld world, GpuResources gpu, EngineCamera cam, Matrix4x4 worldToCamera, float aspect)
    {
        opaqueCount = 0;
        transparentCount = 0;
        var mask = cam.CullingMask;

        var meshes = world.MeshRenderers;
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            var mesh = r.Mesh;
            if (mesh is null || !mask.Contains(r.GameObject.Layer) || !gpu.TryGetMesh(mesh, out _))
            {
                continue;
            }

            var m = r.Transform.LocalToWorldMatrix;
            var b = mesh.Bounds;
            var center = Vector3.Transform(b.Center, m);
            // Takes the longest of the matrix's three axis rows, so the bounding radius is large
            // enough under uneven scale: axes scaled 1, 3 and 2 multiply it by 3.
            var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
            if (!cam.IsVisible(worldToCamera, aspect, center, b.Extents.Length() * scale))
            {
                continue;
            }

            // Camera-space Z of the bounds' centre, larger when farther away. A big mesh is
            // therefore sorted by its middle and not by its nearest point.
            var depth = Vector3.Transform(center, worldToCamera).Z;
            var material = r.SharedMaterial ?? EngineMaterial.Default;
            var texture = material.MainTexture;
            var uv = material.MainTextureTransform();
            if (texture is Engine.Rendering.Texture2D)
            {
                // Code-drawn images store their top row first; render textures their bottom row.
                uv = new Vector4(uv.X, -uv.Y, uv.Z, 1f - uv.W);
            }

            Add(material.Transparent, new DrawItem
            {
                Kind = DrawItemKind.Mesh,
                Index = i,
                Depth = depth,
                World = m,
                MeshId = mesh.Id,
                TextureId = texture is null ? GpuResources.White.Id : gpu.GetAnyTexture(texture).Id,
                Unlit = material.Unlit,
                DoubleSided = material.DoubleSided,
                Uv = uv,
                Color = material.Color,
            });
        }

        var sprites = world.SpriteRenderers;
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite is null || !mask.Contains(s.GameObject.Layer))
            {
                continue;
            }

            var p = s.Transform.Position;
            // Sprites count as see-through whatever their colour, and are not tested against the
            // view. Only the fields used for sorting and lookup are filled.
            Add(true, new DrawItem { Kind = DrawItemKind.Sprite, Index = i, Depth = Vector3.Transform(p, worldToCamera).Z });
        }

        var systems = world.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.ParticleCount == 0 || !mask.Contains(ps.GameObject.Layer))
            {
                continue;
            }

            var p = ps.Transform.Position;
            // A whole system is sorted by its transform's position, so its particles are not
            // interleaved with other items.
            Add(true, new DrawItem { Kind = DrawItemKind.Particles, Index = i, Depth = Vector3.Transform(p, worldToCamera).Z });
        }

        // Opaque items are ordered by surface state and not by depth: equal ones become neighbours
        // that DrawOpaque can merge, and the depth test settles what covers what. Neither sort is
        // stable, so see-through items at equal depth have no guaranteed order.
        opaque.AsSpan(0, opaqueCount).Sort(DrawItemComparer.ByState);
        transparent.AsSpan(0, transparentCount).Sort(DrawItemComparer.FarFirst);
    }

    /// <summary>
    /// Appends to the transparent list when see is true, otherwise to the opaque one, doubling the
    /// array when it is full.
    /// </summary>
    private void Add(bool see, DrawItem item)
    {
        if (see)
        {
            if (transparentCount == transparent.Length)
            {
                Array.Resize(ref transparent, transparent.Length * 2);
            }

            transparent[transparentCount++] = item;
        }
        else
        {
            if (opaqueCount == opaque.Length)
            {
                Array.Resize(ref opaque, opaque.Length * 2);
            }

            opaque[opaqueCount++] = item;
        }
    }

    private void DrawOpaque(RenderWorld world, GpuResources gpu)
    {
        var start = 0;
        while (start < opaqueCount)
        {
            // Finds the run of items that share a batch. This relies on the sort in Collect:
            // sorted meshes 3, 3, 5 with the same surface take two draws, while 3, 5, 3 would take
            // three.
            var end = start + 1;
            while (end < opaqueCount && opaque[end].SameBatch(opaque[start]))
            {
                end++;
            }

            DrawBatch(world, gpu, opaque, start, end, null);
            start = end;
        }
    }

    /// <summary>
    /// Items start..end-1 (same mesh and surface) in one instanced draw call, each with its own matrix and colour;
    /// with <paramref name="flatten"/> they are drawn squashed onto the ground as shadows instead.
    /// </summary>
    private unsafe void DrawBatch(RenderWorld world, GpuResources gpu, DrawItem[] items, int start, int end, (Matrix4x4 Flatten, Core.Color Color)? flatten)
    {
        ref var first = ref items[start];
        var source = world.MeshRenderers[first.Index].Mesh!;
        // Shadows use the coarse ShadowMesh when there is one. A mesh that cannot be drawn ends
        // the batch here, before any state changes.
        if (!gpu.TryGetMesh(flatten is not null && source.ShadowMesh is { } coarse ? coarse : source, out var mesh))
        {
            return;
        }

        var n = end - start;
        if (instances.Length < n)
        {
            instances = new Matrix4x4[Math.Max(n, instances.Length * 2)];
        }

        for (var i = 0; i < n; i++)
        {
            ref var item = ref items[start + i];
            // Vectors are rows here, so World * Flatten places the mesh in the world first and
            // then presses it onto the ground; the other order would flatten it in its own space.
            instances[i] = flatten is { } f ? WorldShader.Instance(item.World * f.Flatten, f.Color) : WorldShader.Instance(item.World, item.Color);
        }

        // For shadows the caller has already set one plain surface for all batches.
        if (flatten is null)
        {
            shader!.SetSurface(first.Uv, first.Unlit, TextureFor(first, gpu));
        }

        // Shadows ignore a double-sided material, since drawing both sides would darken the same
        // ground twice.
        var doubleSided = first.DoubleSided && flatten is null;
        if (doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        fixed (Matrix4x4* p = instances)
        {
            DrawMeshInstanced(mesh, shader!.Material, p, n);
        }

        MeshDraws++;
        if (doubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>
    /// The item carries only the texture's id, so the size fields are nominal; do not read
    /// dimensions from this value.
    /// </summary>
    private static Raylib_cs.Texture2D TextureFor(in DrawItem item, GpuResources gpu) =>
        new() { Id = item.TextureId, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>
    /// Draws the items in their sorted order. Depth writes are off while the depth test stays on,
    /// so opaque meshes still hide these items but they do not cut holes in one another.
    /// </summary>
    private void DrawTransparent(RenderWorld world, GpuResources gpu)
    {
        Rlgl.DisableDepthMask();
        for (var i = 0; i < transparentCount; i++)
        {
            ref var item = ref transparent[i];
            switch (item.Kind)
            {
                case DrawItemKind.Mesh:
                    // Instanced meshes go to the GPU at once, so quads still waiting in the batch
                    // are flushed first to keep the far to near order.
                    Rlgl.DrawRenderBatchActive();
                    // See-through meshes are drawn one at a time, as merging equal ones would
                    // break the depth order.
                    DrawBatch(world, gpu, transparent, i, i + 1, null);
                    break;
                case DrawItemKind.Sprite:
                    BillboardDrawer.DrawSprite(world.SpriteRenderers[item.Index], gpu, camRight, camUp);
                    break;
                case DrawItemKind.Particles:
                    BillboardDrawer.DrawParticles(world.ParticleSystems[item.Index], gpu, camRight, camUp);
                    break;
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Flattens each shadow caster onto the ground plane along the light, in the shadow colour. Back faces stay
    /// culled, so a convex part darkens the ground once, not twice.
    /// </summary>
    private void DrawDropShadows(RenderWorld world, GpuResources gpu)
    {
        var env = world.Environment;
        var light = world.MainLight;
        var l = Mathx.NormalizeSafe(light is null ? env.DefaultLightDirection : light.Transform.Forward);
        // The light has to point clearly downwards. Since l has length 1, the limit of -0.1 is
        // about 6 degrees below the horizontal, and it also keeps the divisions by l.Y away from
        // zero.
        if (l.Y > -0.1f)
        {
            return; // a low sun would stretch shadows across the whole set
        }

        var h = env.ShadowPlaneHeight;
        var lift = h + 0.01f;
        // Slides a point along the light until it meets height h, then sets its Y to lift, 0.01
        // above, so the shadow does not flicker against the ground. With l = (0.6, -0.8, 0) and h
        // = 0 the second row starts with 0.75, so the point (0, 4, 0) lands at x = 3, y = 0.01.
        var flatten = new Matrix4x4(
            1f, 0f, 0f, 0f,
            -l.X / l.Y, 0f, -l.Z / l.Y, 0f,
            0f, 0f, 1f, 0f,
            l.X * h / l.Y, lift, l.Z * h / l.Y, 1f);
        casterCount = 0;
        // Casters come from this camera's opaque list, so a mesh outside its view or mask throws
        // no shadow into it, and see-through meshes throw none.
        for (var i = 0; i < opaqueCount; i++)
        {
            ref var item = ref opaque[i];
            var r = world.MeshRenderers[item.Index];
            // Meshes reaching more than 0.05 below the plane are skipped, since their lower part
            // would be projected back up onto it. With the plane at 0, a lowest point of -0.03
            // still casts and -0.2 does not.
            if (r.CastShadows && r.Mesh!.Bounds.Transformed(item.World).Min.Y >= h - 0.05f)
            {
                if (casterCount == casters.Length)
                {
                    Array.Resize(ref casters, casters.Length * 2);
                }

                // Shadows only need the mesh (or its coarse stand-in): the surface state is the shadow's own.
                casters[casterCount] = item;
                // Uses the id of the mesh that DrawBatch will really draw, so different meshes
                // sharing one coarse mesh fall into the same batch.
                casters[casterCount].MeshId = (r.Mesh.ShadowMesh ?? r.Mesh).Id;
                casters[casterCount].TextureId = 0;
                casters[casterCount].Unlit = true;
                casters[casterCount].DoubleSided = false;
                casters[casterCount].Uv = default;
                casterCount++;
            }
        }

        if (casterCount == 0)
        {
            return;
        }

        // The ids have just changed, so the order inherited from the opaque list no longer keeps
        // equal meshes together.
        casters.AsSpan(0, casterCount).Sort(DrawItemComparer.ByState);

        // Without depth writes the flattened shadows, all at one height, do not compete with each
        // other or block what is drawn later.
        Rlgl.DisableDepthMask();
        shader!.SetSurface(new Vector4(1f, 1f, 0f, 0f), true, GpuResources.White);
        var start = 0;
        while (start < casterCount)
        {
            var end = start + 1;
            // Comparing the mesh alone is enough, because the other surface fields were set to the
            // same values for all casters.
            while (end < casterCount && casters[end].MeshId == casters[start].MeshId)
            {
                end++;
            }

            DrawBatch(world, gpu, casters, start, end, (flatten, env.ShadowColor));
            start = end;
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Draws the blob shadows on layers in the camera's mask, after the opaque meshes so that these
    /// can hide them. With no blobs it leaves the render state alone.
    /// </summary>
    private void DrawShadows(RenderWorld world, GpuResources gpu, LayerMask mask)
    {
        var blobs = world.BlobShadows;
        if (blobs.Count == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        BillboardDrawer.DrawBlobShadows(blobs, world.Environment.ShadowColor, gpu, mask);
        // The batch must be empty before depth writes return, or waiting quads would write depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
