using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The won skin, worn in the showing slot's colour.</summary>
public sealed class Skin3DCard : Behaviour
{
    public SkinFigure? figure;

    public void Init(SkinId skin) => figure?.Show(skin, SkinColors.GetColor(PlayerEquipment.GetColor(UserDataManager.ShowingPlayerSlot)));

    public void SetActive(bool value) => GameObject.SetActive(value);
}
