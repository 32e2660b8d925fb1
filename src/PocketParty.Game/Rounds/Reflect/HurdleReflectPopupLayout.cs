using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Reflect;

/// <summary>
/// Two full-screen pictures; the popup narrows them to halves on ordinary screens. The right one is turned half a
/// turn, so the player at the far end of the phone sees the race the right way up.
/// </summary>
public sealed class HurdleReflectPopupLayout : IPopupLayout
{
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
            rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        }

        var image = rect.GameObject.AddComponent<RawImage>();
        image.RaycastTarget = false;
        return image;
    }
}
