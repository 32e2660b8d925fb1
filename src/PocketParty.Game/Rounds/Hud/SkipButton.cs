using System.Collections;
using PocketParty.Engine.Localization;
using PocketParty.Engine.Routines;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Rounds.Hud;

/// <summary>
/// Ends a round early once no human can still change its result. The first click skips and counts down the wait
/// before the results in the label ("FINISH (2)", "(1)", "(0)"); later clicks only click.
/// </summary>
public sealed class SkipButton : BaseButton
{
    public const string Term = "Finish";
    public const string ValueParameter = "VALUE";

    public LocalizationParams finishTextLocalParam = new();
    public bool isClicked;

    /// <summary>The label the localized text is written into.</summary>
    public Text? label;

    /// <summary>Rounds asked to skip by this button (tests read it).</summary>
    public int SkipCount { get; private set; }

    /// <summary>
    /// Shows or hides the button for the round now playing. The HUD popup outlives its round (Play again, Menu and
    /// back), so each showing starts unclicked: the next round's first click skips again.
    /// </summary>
    public void SetActive(bool value)
    {
        isClicked = false;
        SetValue(string.Empty);
        GameObject.SetActive(value);
    }

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        if (isClicked)
        {
            return;
        }

        isClicked = true;
        SkipCount++;
        SkipRound();
        StartRoutine(CountDown());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    private static void SkipRound()
    {
        var round = GameplayController.Instance;
        if (round is null)
        {
            Log.Warning("SkipButton: no round to skip");
            return;
        }

        round.Skip();
    }

    private IEnumerator CountDown()
    {
        var t = GameConfig.DelayShowEndGameResult;
        while (t >= 0f)
        {
            SetValue($" ({t})");
            t -= 1f;
            yield return new WaitForSeconds(1f);
        }
    }

    private void SetValue(string value)
    {
        finishTextLocalParam.SetParameterValue(ValueParameter, value);
        Refresh();
    }

    private void Refresh()
    {
        if (label is { IsAlive: true })
        {
            label.Value = finishTextLocalParam.Localize(Term);
        }
    }
}
