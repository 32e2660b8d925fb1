using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>Puts the won skin on the showing slot and closes the collect popup.</summary>
public sealed class EquipSkinButton : BaseButton
{
    public SkinId skinId;

    public void Init(SkinId id) => skinId = id;

    public void SetActive(bool value) => GameObject.SetActive(value);

    public override void OnClickListenerMethod()
    {
        base.OnClickListenerMethod();
        PlayerEquipment.SetShowingSlotSkin(skinId);
        UIManager.Instance?.GetPopup(PopupId.Collect)?.Hide();
    }
}
