using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>
/// Four dials in a row above the tap zones, one over each climber's column. The arc runs from straight up over
/// the right half; the good zone sits in its middle with the perfect wedge at its heart.
/// </summary>
public sealed class PoleClimbGameplayPopupLayout : IPopupLayout
{
    public string TemplateName => "PoleClimbGameplayPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<PoleClimbGameplayPopup>(root, null, dim: false);
        var popup = parts.Popup;
        popup.isDestroyOnHide = false;
        for (var i = 0; i < 4; i++)
        {
            var x = (i - 1.5f) * 260f;
            popup.quickTimeParameters.Add(QuickTimeDialKit.Build(parts.Root, $"Dial{i + 1}", new Vector2(0.5f, 0.36f), new Vector2(x, 0f), 220f));
        }

        parts.Shield.Transform.SetAsLastSibling();
    });
}
