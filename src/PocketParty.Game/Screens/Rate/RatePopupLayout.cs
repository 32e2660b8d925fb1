/*
 * Builds the template of the rating card with five stars in a row. The callback gives each star
 * its image, button and behaviour, and adds it to the popup's list, through which RatePopup later
 * lights or dims the row.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.Rate;

public sealed class RatePopupLayout : IPopupLayout
{
    public string TemplateName => "RatePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<RatePopup>(root, new Vector2(900f, 620f), closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;
        ScreenKit.Label(panel, "Title", "ENJOYING THE PARTY?", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(900f, 780f), 110f), new Vector2(0f, -60f), 68f, ScreenKit.BackdropDeep);
        ScreenKit.Label(panel, "Hint", "Tap a star to rate us", new Vector2(0.5f, 1f), new Vector2(760f, 70f), new Vector2(0f, -175f), 44f, UiKit.Ink);
        for (var i = 0; i < 5; i++)
        {
            // Index 2 sits in the middle: the offsets run -312, -156, 0, 156, 312, leaving 16
            // between stars 140 wide.
            var rect = UiObjects.CreateChild(panel, "Star" + (i + 1)).Place(new Vector2(0.5f, 0f), new Vector2(140f, 140f), new Vector2((i - 2) * 156f, 110f), new Vector2(0.5f, 0f));
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = ScreenSprites.Star;
            var button = rect.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            var star = rect.GameObject.AddComponent<StarButton>();
            star.starIndex = i;
            // Both states use the same sprite, so only the colour tells them apart.
            star.starOn = ScreenSprites.Star;
            star.starOff = ScreenSprites.Star;
            // Needs the Image added above, since SetStart looks it up on this object.
            star.SetStart(false);
            // List order must match starIndex, because SetStars lights stars by list position.
            popup.starButtons.Add(star);
        }
    });
}
