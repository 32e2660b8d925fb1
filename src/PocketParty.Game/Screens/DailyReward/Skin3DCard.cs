using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The won skin on the 3D model, worn in the showing slot's colour.</summary>
public sealed class Skin3DCard : Behaviour
{
    public UIPlayer? uiPlayer;

    public void SetSkin(SkinId id)
    {
        if (uiPlayer is null)
        {
            return;
        }

        uiPlayer.PlayIdleAnimation();
        uiPlayer.ChangeSkin(id);
        uiPlayer.ChangeSkinColor(PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot));
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
