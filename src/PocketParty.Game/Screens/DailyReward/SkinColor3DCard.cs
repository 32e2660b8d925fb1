using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The won colour on the 3D model, worn on the showing slot's skin.</summary>
public sealed class SkinColor3DCard : Behaviour
{
    public UIPlayer? uiPlayer;

    public void SetSkinColor(SkinColorId id)
    {
        if (uiPlayer is null)
        {
            return;
        }

        uiPlayer.PlayIdleAnimation();
        uiPlayer.ChangeSkin(PlayerEquipment.GetSlotEquipment(UserDataManager.ShowingPlayerSlot).skinId);
        uiPlayer.ChangeSkinColor(id);
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
