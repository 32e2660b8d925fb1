using PocketParty.Engine.Rendering;

namespace PocketParty.Engine.UI;

/// <summary>A whole texture or a render texture in a rect (the split-screen views, character previews).</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? Texture { get; set; }

    public RenderTexture? RenderTexture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 with Y up from the bottom edge.</summary>
    public UiRect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    internal override void Populate(UiDrawList list, in RectFrame frame, UiSystem ui)
    {
        var rt = RenderTexture is { IsReleased: false } ? RenderTexture : null;
        var tex = rt is null ? Texture : null;
        var u = UvRect;
        var uv = new UiRect(u.X, 1f - (u.Y + u.Height), u.Width, u.Height);
        list.AddRect(frame, frame.LocalRect, uv, DrawColor, tex, rt);
    }
}
