using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Popups;

/// <summary>One flying coin of the coin burst when no coin template is set.</summary>
public static class CoinSprite
{
    public static RectTransform Create(RectTransform parent, float size = 84f)
    {
        var rect = UiObjects.CreateChild(parent, "Coin", new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = PopupSprites.Coin;
        image.RaycastTarget = false;
        return rect;
    }
}
