using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Screens.Home;

/// <summary>
/// The area that carries the home model: it glides between its place on each tab and turns the model when the
/// player drags across it. The first step after a change of direction still turns the old way (it is added),
/// which softens the flick back.
/// </summary>
public sealed class PlayerPlacement : Behaviour, IDragHandler
{
    public float moveDuration = 0.3f;
    public RectTransform? homePos;
    public RectTransform? customPos;
    public NameInputField? nameInputField;
    public UIPlayer? uiPlayer;
    public Vector3 playerHomeScale = Vector3.One;
    public Vector3 playerCustomScale = new(0.8f, 0.8f, 0.8f);
    public float rotateSpeed = 0.5f;
    public Vector2 previousDelta;
    public float targetRotation = 180f;

    private RectTransform Rect => UiObjects.RectOf(GameObject);

    public void DoChangeTab(MainTab tab)
    {
        var rect = Rect;
        Tween.Kill(rect);
        var anchor = tab == MainTab.Home ? homePos : customPos;
        if (anchor is not null)
        {
            Tween.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, anchor.AnchoredPosition, moveDuration)
                .SetTarget(rect).SetEase(Ease.OutQuad).SetUpdate(true).SetLink(GameObject);
        }

        if (tab == MainTab.Home)
        {
            uiPlayer?.DoScale(playerHomeScale);
        }
        else if (tab == MainTab.Custom)
        {
            uiPlayer?.DoScale(playerCustomScale);
        }
    }

    public void OnDrag(PointerEventData eventData) => Turn(eventData.Delta);

    /// <summary>One drag step: the horizontal movement turns the model, no easing and no wrap of the angle.</summary>
    public void Turn(Vector2 delta)
    {
        var dx = delta.X;
        var step = rotateSpeed * dx;
        if (previousDelta.X * dx < 0f)
        {
            targetRotation += step;
        }
        else
        {
            targetRotation -= step;
        }

        previousDelta = delta;
        uiPlayer?.RotateY(targetRotation);
        nameInputField?.FaceUp();
    }
}
