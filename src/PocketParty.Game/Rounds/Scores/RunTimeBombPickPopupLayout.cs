/*
 * Builds the turn timer's template: one ScoreHudKit pill stored as the popup's timeText, a scale
 * animation on that pill, and the whistle and warning sounds the countdown plays.
 */
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>A big timer pill in the upper middle of the screen that pops in for the turn.</summary>
public sealed class RunTimeBombPickPopupLayout : IPopupLayout
{
    public string TemplateName => "RunTimeBombPickPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<RunTimeBombPickPopup>(root, null, dim: false);
        var popup = parts.Popup;
        // The popup outlives a hide and can be run again; RunTime sets the count afresh each time.
        popup.isDestroyOnHide = false;
        popup.timeText = ScoreHudKit.Timer(parts.Root, "Time", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(300f, 150f));
        var pop = popup.timeText.GameObject.AddComponent<PopupItemScale>();
        // Shrinks the 300 by 150 pill to 180 by 90.
        pop.hideScale = new Vector3(0.6f, 0.6f, 1f);
        pop.timeShow = 0.3f;
        pop.timeHide = 0.2f;
        popup.whistleClip = SoundBank.Shared.Get(SoundNames.Whistle);
        popup.timeWarningClip = SoundBank.Shared.Get(SoundNames.TimeWarning);
        parts.Shield.Transform.SetAsLastSibling();
    });
}
