/*
 * Builds the template of the weekly reward popup and wires its parts into DailyRewardPopup. Build
 * places five cells, the description and the Collect button, while Cell creates a single day with
 * all its possible rewards stacked in one place. Nothing here knows the actual rewards: every
 * variable part starts hidden, and DailyRewardItem.Init reveals what the day needs when the popup
 * is initialised.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using static PocketParty.Game.Screens.DailyReward.RewardLayoutParts;

namespace PocketParty.Game.Screens.DailyReward;

/// <summary>The reward week: three day cells over two, a line of advice and the Collect button.</summary>
public sealed class DailyRewardPopupLayout : IPopupLayout
{
    /// <summary>
    /// The positions in Build depend on this size: columns 295 apart leave gaps of 25, and rows 360
    /// apart leave 30 between them. Change them together.
    /// </summary>
    private const float CellWidth = 270f;
    private const float CellHeight = 330f;

    private static readonly Color CellColor = new(0.95f, 0.92f, 1f);

    public string TemplateName => "DailyRewardPopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<DailyRewardPopup>(root, new Vector2(960f, 1400f), tapBackgroundToClose: true, closeButton: true);
        var popup = parts.Popup;
        var panel = parts.Panel!;

        var title = Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(PopupLayoutKit.TitleWidth(960f, 720f), 120f), new Vector2(0f, -80f), 78f, RewardLayoutParts.Title);
        Localize(title, "Daily reward");

        var day = 0;
        // Each pair is the middle of a cell's top edge, measured from the top centre of the panel.
        // The lower row starts at -590 and ends at -920.
        foreach (var (x, y) in new[] { (-295f, -230f), (0f, -230f), (295f, -230f), (-148f, -590f), (148f, -590f) })
        {
            // The order of adding matters, because DailyRewardPopup.Init gives the first cell the
            // first day of the week, and so on. The counter is raised before use, so the names run
            // from Day1 to Day5.
            popup.items.Add(Cell(panel, ++day, new Vector2(x, y)));
        }

        // Set before the label is created, which uses it as its starting height;
        // DailyRewardPopup.Init later picks one of the two heights.
        popup.unclaimedDesTextPosY = 290f;
        popup.claimedDesTextPosY = 150f;
        popup.desText = Label(panel, "Description", new Vector2(0.5f, 0f), new Vector2(840f, 110f), new Vector2(0f, popup.unclaimedDesTextPosY), 44f, Ink);
        Localize(popup.desText, "Come back every day for a new gift!");

        var collect = PopupLayoutKit.PillButton(panel, "Collect", "Collect", Go, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(560f, 160f));
        Localize(collect.GetComponentInChildren<Text>()!, "Collect");
        popup.collectButton = collect.GameObject.AddComponent<CollectButton>();
    });

    private static DailyRewardItem Cell(RectTransform panel, int day, Vector2 position)
    {
        var rect = UiObjects.CreateChild(panel, "Day" + day, new Vector2(0.5f, 1f), new Vector2(CellWidth, CellHeight), position);
        // With the pivot on the top edge, the given position fixes the top of the cell and its
        // height extends downwards.
        rect.Pivot = new Vector2(0.5f, 1f);
        Panel(rect, CellColor);
        var cell = rect.GameObject.AddComponent<DailyRewardItem>();

        var frame = UiObjects.CreateChild(rect, "CurrentDayFrame").Stretch(-10f, -10f, -10f, -10f);
        var frameImage = UiSprites.Sliced(frame.GameObject.AddComponent<Image>(), UiSprites.RoundedFrame(12), 40f);
        frameImage.Color = Gold;
        frameImage.RaycastTarget = false;
        cell.currentDayFrame = frame.GameObject;

        var dayLabel = Label(rect, "Day", new Vector2(0.5f, 1f), new Vector2(CellWidth - 20f, 60f), new Vector2(0f, -16f), 40f, Ink);
        // The component is kept because the day number arrives later: DailyRewardItem.Init sets
        // its VALUE parameter and localizes it again.
        cell.dayParamManager = Localize(dayLabel, "Day");

        var coin = UiObjects.CreateChild(rect, "CoinReward");
        var coinIcon = UiObjects.CreateChild(coin, "Coin", new Vector2(0.5f, 0.5f), new Vector2(120f, 120f), new Vector2(0f, 10f));
        var coinImage = coinIcon.GameObject.AddComponent<Image>();
        coinImage.Sprite = PopupSprites.Coin;
        coinImage.RaycastTarget = false;
        cell.coinAmountText = Label(coin, "Amount", new Vector2(0.5f, 0f), new Vector2(CellWidth - 20f, 70f), new Vector2(0f, 22f), 48f, new Color(0.85f, 0.55f, 0.05f));
        cell.coinReward = coin.GameObject;

        var colour = UiObjects.CreateChild(rect, "SkinColorReward");
        // A white disc of 150 behind a swatch of 126 leaves a rim 12 wide, so the swatch has to be
        // added second.
        Disc(colour, "Ring", new Vector2(150f, 150f), new Vector2(0f, -5f), Color.White);
        // White is a placeholder tint that DailyRewardItem.Init replaces with the reward's colour.
        cell.colorImage = Disc(colour, "Swatch", new Vector2(126f, 126f), new Vector2(0f, -5f), Color.White);
        cell.skinColorReward = colour.GameObject;

        var skin = UiObjects.CreateChild(rect, "SkinReward");
        cell.uIPlayer = Model(skin, new Vector2(CellWidth - 10f, 210f), new Vector2(0f, -20f), 256);
        cell.skinReward = skin.GameObject;

        var collected = UiObjects.CreateChild(rect, "CollectedFrame");
        // An alpha of 0.45 dims the cell while the reward stays visible beneath. It is created
        // after the reward objects so that it covers them.
        Panel(collected, new Color(0.15f, 0.12f, 0.25f, 0.45f));
        Tick(collected, 110f, new Vector2(0f, -10f));
        cell.collectedFrame = collected.GameObject;

        // All optional parts start hidden, so a cell shows no reward or mark until
        // DailyRewardItem.Init has run.
        coin.GameObject.SetActive(false);
        colour.GameObject.SetActive(false);
        skin.GameObject.SetActive(false);
        frame.GameObject.SetActive(false);
        collected.GameObject.SetActive(false);
        return cell;
    }
}
