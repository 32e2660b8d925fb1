using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The won colour, on the showing slot's skin.</summary>
public sealed class SkinColor3DCard : Behaviour
{
    public SkinFigure? figure;

    public void Init(SkinColorId color) => figure?.Show(PlayerEquipment.GetSlotEquipment(UserDataManager.ShowingPlayerSlot).skinId, SkinColors.GetColor(color));

    public void SetActive(bool value) => GameObject.SetActive(value);
}
