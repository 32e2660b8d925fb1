using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>
/// Two pictures side by side, each half the screen wide: the popup sets the halves from the canvas's real width
/// on ordinary screens, and long screens keep these, made for the reference width (on a long screen the canvas
/// keeps that width). The right one is turned half a turn, so the players on the other side of the phone see the
/// race the right way up.
/// </summary>
public sealed class HurdleReflectPopupLayout : IPopupLayout
{
    /// <summary>Half the canvas's reference width.</summary>
    public const float HalfReferenceWidth = 540f;

    public string TemplateName => "HurdleReflectPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<HurdleReflectPopup>(root, null, dim: false);
        parts.Popup.isDestroyOnHide = false;
        parts.Popup.leftReflect = Picture(parts.Root, "LeftReflect", false);
        parts.Popup.rightReflect = Picture(parts.Root, "RightReflect", true);
        parts.Root.Transform.Find("RaycastShield")?.SetAsLastSibling();
    });

    private static RawImage Picture(RectTransform parent, string name, bool turned)
    {
        var rect = UiObjects.CreateChild(parent, name).Stretch();
        if (turned)
        {
            Helpers.SetLeft(rect, HalfReferenceWidth);
            rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }
        else
        {
            Helpers.SetRight(rect, HalfReferenceWidth);
        }

        var image = rect.GameObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        return image;
    }
}
