using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>One quick-time dial per climber: the first dials for the round's participants, the rest put away.</summary>
public sealed class PoleClimbGameplayPopup : BasePopup
{
    public List<QuickTimeParameter> quickTimeParameters = [];

    // Every dial the popup was made with. The popup is kept between rounds, and the list handed out trims the
    // dials a round does not use; a later round with more climbers must get them back.
    private readonly List<QuickTimeParameter> allDials = [];

    /// <summary>Every show: dial i is on and at rest for each participant i, off beyond them.</summary>
    public override void Init()
    {
        base.Init();
        if (allDials.Count == 0)
        {
            allDials.AddRange(quickTimeParameters);
        }
        else
        {
            quickTimeParameters.Clear();
            quickTimeParameters.AddRange(allDials);
        }

        var participants = GameManager.Instance?.freeForAllSetting.players.Count ?? 0;
        for (var i = 0; i < quickTimeParameters.Count; i++)
        {
            var dial = quickTimeParameters[i];
            if (i < participants)
            {
                dial.SetActive(true);
                dial.Refresh();
            }
            else
            {
                dial.SetActive(false);
            }
        }
    }

    public void StartRotate()
    {
        foreach (var dial in quickTimeParameters)
        {
            if (dial.IsActive)
            {
                dial.StartRotate();
            }
        }
    }

    /// <summary>Drops the dials not in use from the list until the next show, so entry i is participant i's dial.</summary>
    public List<QuickTimeParameter> GetQuickTimeParameters()
    {
        quickTimeParameters.RemoveAll(d => !d.IsActive);
        return quickTimeParameters;
    }
}
