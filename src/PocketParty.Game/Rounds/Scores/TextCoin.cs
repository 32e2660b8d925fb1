using PocketParty.Engine.Tweens;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Tools;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// The claimed value ("+4", "-3") that pops out of the coin and drifts toward the claimer's side in the claimer's
/// colour, then fades. Slots 1 and 3 drift one way, slots 2 and 4 the other.
/// </summary>
public sealed class TextCoin : Behaviour
{
    public RectTransform? rectTransform;
    public Text? textCoin;
    public float timeFadeColor = 0.5f;
    public float timeMove = 0.5f;
    public Vector3 targetRotaion1;
    public Vector3 targetRotaion2;
    public Vector3 targetPosition1;
    public Vector3 targetPosition2;
    public Ease EaseType = Ease.OutCubic;

    private readonly Action hideText;
    private readonly Func<Vector2> getAnchored;
    private readonly Action<Vector2> setAnchored;
    private TweenHandle fade;
    private TweenHandle move;

    public TextCoin()
    {
        hideText = HideText;
        getAnchored = () => rectTransform!.AnchoredPosition;
        setAnchored = v => rectTransform!.AnchoredPosition = v;
    }

    public void ShowText(int slotId, int coinAmount)
    {
        if (textCoin is not { IsAlive: true } || rectTransform is not { IsAlive: true })
        {
            return;
        }

        // A new claim takes the text over: the last one's fade must not hide it halfway.
        fade.Kill();
        move.Kill();

        textCoin.Color = SkinColors.GetColor(PlayerEquipment.GetColor((PlayerSlotId)slotId));
        fade = textCoin.TweenFade(0f, timeFadeColor).SetDelay(timeMove * 0.5f).SetEase(EaseType).OnComplete(hideText).Handle;
        textCoin.Value = NumberText.Gain(coinAmount);

        var odd = slotId % 2 == 1;
        Transform.LocalRotation = Mathx.Euler(odd ? targetRotaion1 : targetRotaion2);
        var end = odd ? targetPosition1 : targetPosition2;
        rectTransform.AnchoredPosition = Vector2.Zero;
        move = Tween.To(getAnchored, setAnchored, new Vector2(end.X, end.Y), timeMove).SetEase(EaseType).Handle;
        textCoin.GameObject.SetActive(true);
    }

    /// <summary>Whether a claim's text is on screen now.</summary>
    public bool IsShowing => textCoin is { IsAlive: true } t && t.GameObject.ActiveSelf;

    private void HideText()
    {
        if (textCoin is { IsAlive: true })
        {
            textCoin.GameObject.SetActive(false);
        }
    }
}
