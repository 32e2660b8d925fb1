using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.SetUpTwoVsTwo;

/// <summary>
/// The draggable rectangle carrying one participant's model. It rests at <see cref="originPos"/> inside the frame
/// it belongs to and glides back there when dropped or when another model takes its place.
/// </summary>
public sealed class ModelDragZone : Behaviour
{
    public const float ReturnTime = 0.2f;

    public RectTransform? thisRectTransform;
    public PlayerData? playerInfor;
    public Vector3 originPos;
    public FramePlayer? frameParent;
    public UIPlayer? uIPlayer;

    private RectTransform Rect => thisRectTransform ??= UiObjects.RectOf(GameObject);

    public void Init(PlayerData p, FramePlayer frame)
    {
        playerInfor = p;
        frameParent = frame;
        if (uIPlayer is { } model)
        {
            var equipment = PlayerEquipment.GetSlotEquipment(p.playerId);

            // Bots wear the slot's own skin here: the setup shows whose place each bot takes.
            model.ChangeSkin(equipment.skinId);
            model.ChangeSkinColor(equipment.colorId);
            model.ChangeEmotion(p.isBot ? EmotionId.Npc : EmotionId.Default);
            model.PlayIdleAnimation();
        }

        var at = Rect.AnchoredPosition;
        originPos = new Vector3(at.X, at.Y, 0f);
    }

    /// <summary>
    /// Makes this zone a child of <paramref name="frame"/> without a jump on screen; with
    /// <paramref name="isResetPos"/> it then glides to its resting place there.
    /// </summary>
    public void SetNewParentFrame(FramePlayer frame, bool isResetPos)
    {
        var rect = Rect;
        var before = rect.ScreenCenter;
        rect.Transform.SetParent(frame.Transform, false);
        var after = rect.ScreenCenter;
        var scale = Core.Popups.UIManager.Instance?.CanvasScaleFactor ?? 1f;
        if (scale <= 0f)
        {
            scale = 1f;
        }

        var shift = (before - after) / scale;
        rect.AnchoredPosition += new Vector2(shift.X, -shift.Y);
        frameParent = frame;
        frame.modelDragZone = this;
        if (isResetPos)
        {
            ReturnHome();
        }
    }

    public void PickUpModel()
    {
        if (uIPlayer is null)
        {
            return;
        }

        if (playerInfor is { isBot: false })
        {
            uIPlayer.ChangeEmotion(EmotionId.Push);
        }

        uIPlayer.PlayPickUpAnimation();
    }

    /// <summary>Moves by <paramref name="x"/>, <paramref name="y"/> canvas units (Y up).</summary>
    public void Move(float x, float y) => Rect.AnchoredPosition += new Vector2(x, y);

    public void DropModel()
    {
        if (uIPlayer is not null)
        {
            if (playerInfor is { isBot: false })
            {
                uIPlayer.ChangeEmotion(EmotionId.Default);
            }

            uIPlayer.PlayIdleAnimation();
        }

        ReturnHome();
    }

    private void ReturnHome()
    {
        var rect = Rect;
        Tween.Kill(rect);
        var home = new Vector2(originPos.X, originPos.Y);
        Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, home, ReturnTime)
            .SetTarget(rect).SetEase(Ease.OutQuad).SetUpdate(true).SetLink(GameObject);
    }
}
