using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.QuickTime;

/// <summary>One quick-time dial per climber: the first dials for the round's participants, the rest put away.</summary>
public sealed class PoleClimbGameplayPopup : BasePopup
{
    public List<QuickTimeParameter> quickTimeParameters = [];

    /// <summary>Every show: dial i is on and at rest for each participant i, off beyond them.</summary>
    public override void Init()
    {
        base.Init();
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

    /// <summary>Drops the dials not in use from the list for good, so entry i is participant i's dial.</summary>
    public List<QuickTimeParameter> GetQuickTimeParameters()
    {
        quickTimeParameters.RemoveAll(d => !d.IsActive);
        return quickTimeParameters;
    }
}
