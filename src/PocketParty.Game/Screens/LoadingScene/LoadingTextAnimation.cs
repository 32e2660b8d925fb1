using System.Collections;
using PocketParty.Engine.Localization;
using PocketParty.Engine.Routines;
using PocketParty.Engine.UI;

namespace PocketParty.Game.Screens.LoadingScene;

/// <summary>
/// The loading text's ellipsis: one, two, three dots through the term's "DOT" parameter, a step every 0.3 s of game
/// time (it stands still while the game is paused). Starts once, when the component first starts.
/// </summary>
public sealed class LoadingTextAnimation : Behaviour
{
    public const string DotParameter = "DOT";

    private static readonly string[] Dots = [".", "..", "..."];

    public LocalizationParams localizeParams = new();
    public string term = "Loading";
    public Text? text;

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        StartRoutine(AnimateLoadingText());
    }

    public IEnumerator AnimateLoadingText()
    {
        while (true)
        {
            for (var i = 0; i < Dots.Length; i++)
            {
                localizeParams.SetParameterValue(DotParameter, Dots[i]);
                if (text is not null)
                {
                    text.Value = localizeParams.Localize(term);
                }

                yield return new WaitForSeconds(0.3f);
            }
        }
    }
}
