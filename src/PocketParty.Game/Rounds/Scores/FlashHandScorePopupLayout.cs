using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.Scores;

/// <summary>
/// The claimed value over the coin in the middle of the table: big bold type with a dark outline so it reads in
/// any slot colour, hidden until a claim.
/// </summary>
public sealed class FlashHandScorePopupLayout : IPopupLayout
{
    /// <summary>Where the value starts, as a fraction of the screen: over the coin.</summary>
    public static readonly Vector2 CoinAnchor = new(0.5f, 0.6f);

    public string TemplateName => "FlashHandScorePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<FlashHandScorePopup>(root, null, dim: false);
        var popup = parts.Popup;
        popup.isDestroyOnHide = false;

        var rect = UiObjects.CreateChild(parts.Root, "TextCoin", CoinAnchor, new Vector2(420f, 260f), Vector2.Zero);
        var coin = rect.GameObject.AddComponent<TextCoin>();
        coin.rectTransform = rect;
        popup.textCoin = coin;
        coin.targetRotaion1 = new Vector3(0f, 0f, 7f);
        coin.targetRotaion2 = new Vector3(0f, 0f, -7f);
        coin.targetPosition1 = new Vector3(-70f, 250f, 0f);
        coin.targetPosition2 = new Vector3(70f, 250f, 0f);

        var text = UiObjects.CreateChild(rect, "Text").GameObject.AddComponent<Text>();
        text.FontSize = 200f;
        text.Wrap = false;
        text.OutlineWidth = 12f;
        text.OutlineColor = new Color(0.12f, 0.08f, 0.24f, 1f);
        text.ShadowOffset = new Vector2(0f, -12f);
        text.RaycastTarget = false;
        text.GameObject.SetActive(false);
        coin.textCoin = text;
        parts.Shield.Transform.SetAsLastSibling();
    });
}
