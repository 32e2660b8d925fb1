/*
 * Fills the tutorial card for the game that GameManager holds as chosen. InitData fetches the
 * game's steps and Init turns them into page objects, so InitData has to run first. Init then sets
 * the texts and records the tutorial as shown.
 */
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.Tutorial;

/// <summary>
/// The chosen minigame's how-to-play pages, once per minigame. It counts as shown as soon as it opens, whatever
/// the players do next; the game stays paused until it has hidden.
/// </summary>
public sealed class TutorialPopup : BasePopup
{
    public Template? itemTutorialStepPrefab;
    public Transform? itemPlacement;
    public List<TutorialStepData> tutorials = [];
    public Engine.UI.Text? titleText;
    public Engine.UI.Text? subtitleText;
    public Engine.UI.Text? hintText;

    /// <summary>
    /// Without a GameManager this is None; if that has no record, the page list is empty and the
    /// title stays as it was.
    /// </summary>
    public MinigameId ChosenGame => GameManager.Instance?.chosenGameId ?? MinigameId.None;

    public override void InitData()
    {
        base.InitData();
        tutorials = Minigames.GetResourceData(ChosenGame)?.tutorials ?? [];
    }

    public override void Init()
    {
        base.Init();
        if (itemPlacement is not null)
        {
            // Pages are rebuilt at every show.
            Core.Tools.Helpers.DestroyAllChilds(itemPlacement);
            // Without a template no pages appear, but the old ones are already gone.
            if (itemTutorialStepPrefab is not null)
            {
                foreach (var step in tutorials)
                {
                    var page = GameObject.Instantiate(itemTutorialStepPrefab, itemPlacement);
                    // The component is looked up on the page's root object, where the step
                    // template puts it.
                    page.GetComponent<ItemTutorialStep>()?.Init(step);
                }
            }
        }

        var record = Minigames.GetResourceData(ChosenGame);
        if (titleText is not null && record is not null)
        {
            // Invariant upper case gives the same title whatever the device's culture.
            titleText.Value = Engine.Localization.Localizer.GetTranslation(record.localizedName).ToUpperInvariant();
        }

        if (subtitleText is not null)
        {
            subtitleText.Value = Engine.Localization.Localizer.GetTranslation("How to play");
        }

        if (hintText is not null)
        {
            hintText.Value = Engine.Localization.Localizer.GetTranslation("Tap to continue");
        }

        // Runs even if no page was built, so an empty tutorial counts as shown too.
        AllMinigameProgress.SetShownTutorial(ChosenGame, true);
    }
}
