using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>Puts the won colour on the showing slot (swapping with a slot that wears it) and closes the collect popup.</summary>
public sealed class EquipSkinColorButton : BaseButton
{
    public SkinColorId skinColorId;

    public void Init(SkinColorId id) => skinColorId = id;

    public void SetActive(bool value) => GameObject.SetActive(value);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        PlayerEquipment.SetShowingSlotColor(skinColorId);
        UIManager.Instance?.GetPopup(PopupId.Collect)?.Hide();
    }
}
