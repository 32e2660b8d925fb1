using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>One player's button on the table: it wears the seat's colour and dips when slapped.</summary>
public sealed class ButtonController : Behaviour
{
    public SkinButton? SkinButton => GetComponent<SkinButton>();

    public ButtonFlutter? ButtonFlutter => GetComponent<ButtonFlutter>();

    public void ChangeSkinColor(SkinColorId id) => SkinButton?.ChangeSkinColor(id);

    public void Flutter() => ButtonFlutter?.Flutter();
}
