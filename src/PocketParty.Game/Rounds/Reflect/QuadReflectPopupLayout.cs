/*
 * Builds the template for a popup split into four equal frames. Build makes the frames in index
 * order and hands them to the popup, whose Init later gives each one a camera material or shows
 * its logo. Frame stacks a picture, a logo card and a border, and wires the first two into a
 * PlayerReflectFrame.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>Four frames in a two-by-two grid, each a camera picture with a rounded border over a logo card.</summary>
public sealed class QuadReflectPopupLayout : IPopupLayout
{
    public string TemplateName => "QuadReflectPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<QuadReflectPopup>(root, null, dim: false);
        for (var i = 0; i < 4; i++)
        {
            // List order decides who appears where, since the popup pairs frame i with material i.
            parts.Popup.playerReflectFrames.Add(Frame(parts.Root, i));
        }

        // The frames were added after the shield, so it has to be moved to lie over them.
        parts.Shield.Transform.SetAsLastSibling();
    });

    /// <summary>
    /// Indices fill the top row first: 0 is top left, 1 top right, 2 bottom left and 3 bottom
    /// right, where index 2 gives column 0, row 1 and anchors (0, 0) to (0.5, 0.5).
    /// </summary>
    private static PlayerReflectFrame Frame(RectTransform parent, int index)
    {
        var rect = UiObjects.CreateChild(parent, $"Frame{index + 1}");
        var col = index % 2;
        var row = index / 2;
        rect.AnchorMin = new Vector2(col * 0.5f, row == 0 ? 0.5f : 0f);
        rect.AnchorMax = new Vector2((col + 1) * 0.5f, row == 0 ? 1f : 0.5f);
        // Neighbouring frames end up 16 units apart, 8 from each.
        rect.OffsetMin = new Vector2(8f, 8f);
        rect.OffsetMax = new Vector2(-8f, -8f);

        var logoRect = UiObjects.CreateChild(rect, "Logo");
        var logoBack = logoRect.GameObject.AddComponent<Image>();
        UiSprites.Panel(logoBack, 40f);
        logoBack.Color = new Color(0.36f, 0.42f, 0.95f);
        logoBack.RaycastTarget = false;
        var logo = UiObjects.CreateChild(logoRect, "Title").GameObject.AddComponent<Text>();
        logo.Value = "POCKET\nPARTY";
        logo.FontSize = 86f;
        logo.Color = Color.White;
        logo.ShadowOffset = new Vector2(0f, -6f);
        logo.RaycastTarget = false;

        var picture = UiObjects.CreateChild(rect, "Picture").Stretch(10f, 10f, 10f, 10f).GameObject.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        var border = UiObjects.CreateChild(rect, "Border").GameObject.AddComponent<Image>();
        UiSprites.Sliced(border, UiSprites.RoundedFrame(10), 40f);
        border.Color = Color.White;
        border.RaycastTarget = false;
        // The logo covers the empty picture; the border stays on top of both.
        logoRect.Transform.SetAsLastSibling();
        border.Transform.SetAsLastSibling();
        // Starts hidden; ShowLogo turns it on for a frame left without a material.
        logoRect.GameObject.SetActive(false);

        var frame = rect.GameObject.AddComponent<PlayerReflectFrame>();
        frame.thisRectTransform = rect;
        frame.thisImage = picture;
        frame.emptyFrame = logoRect.GameObject;
        return frame;
    }
}
