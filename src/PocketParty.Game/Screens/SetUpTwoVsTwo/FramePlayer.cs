using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Localization;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.SetUpTwoVsTwo;

/// <summary>
/// One place of a team in the setup: the name of the participant standing in it and the model that can be dragged
/// out of it. Presses, drags and releases arrive at the frame the finger went down on; the entry of a finger
/// arrives at the frame under it.
/// </summary>
public sealed class FramePlayer : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerEnterHandler
{
    public Text? nameText;
    public PlayerData? playerInfor;
    public ModelDragZone? modelDragZone;

    private SetUpTwoVsTwoPopup? popup;

    public SetUpTwoVsTwoPopup? SetUpTwoVsTwoPopup
    {
        get
        {
            if (popup is { IsAlive: true })
            {
                return popup;
            }

            popup = UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.SetupTwoVsTwo, out var p) ? p as SetUpTwoVsTwoPopup : null;
            return popup ??= GetComponentInParent<SetUpTwoVsTwoPopup>();
        }
    }

    public UIPlayer? UIPlayer => modelDragZone?.uIPlayer;

    public void Init(PlayerData p)
    {
        playerInfor = p;
        RefreshLabel();
        modelDragZone?.Init(p, this);
    }

    /// <summary>Names the participant standing in this frame now, in its slot's colour.</summary>
    public void RefreshLabel()
    {
        if (nameText is null || playerInfor is not { } p)
        {
            return;
        }

        nameText.Value = p.isBot ? ScriptLocalization.Bot.ToUpperInvariant() : PlayerEquipment.GetName(p.playerId);
        nameText.Color = SkinColors.GetColor(PlayerEquipment.GetColor(p.playerId));
    }

    /// <summary>Draws this frame (and its team) above the others, so a model carried out of it stays on top.</summary>
    public void BringToFront()
    {
        Transform.Parent?.SetAsLastSibling();
        Transform.SetAsLastSibling();
    }

    public void OnPointerDown(PointerEventData eventData) => SetUpTwoVsTwoPopup?.PickUpModel(this, eventData.PointerId);

    public void OnDrag(PointerEventData eventData) => SetUpTwoVsTwoPopup?.MovePickingModel(eventData.Delta.X, eventData.Delta.Y, eventData.PointerId);

    public void OnPointerUp(PointerEventData eventData) => SetUpTwoVsTwoPopup?.DropModel(eventData.PointerId);

    public void OnPointerEnter(PointerEventData eventData) => SetUpTwoVsTwoPopup?.OnFrameEntered(this, eventData.PointerId);
}
