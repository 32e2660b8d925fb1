/*
 * Builds the end-of-round popup's object tree in code and wires its parts together. Build adds the
 * reward stage first, made of the showcases, the dial and two buttons, then the next stage, which
 * stays inactive. One LuckyMultiply goes to the popup and both reward buttons, so they all act on
 * the same needle. Amounts and winners are not known here: EndGamePopup.Init fills them in on
 * show, and SwitchToNextStage later swaps the two stages.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Audio;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Screens.Common;

namespace PocketParty.Game.Screens.EndGame;

/// <summary>
/// The end-of-round card: the winners' showcase, the multiplier dial with its needle, the ad and collect buttons;
/// behind them the Play again and Menu panel that scales in after the coins.
/// </summary>
public sealed class EndGamePopupLayout : IPopupLayout
{
    /// <summary>
    /// Same order as the sectors in BuildDial and mirrored like their multipliers: blue for the two
    /// x2, green for the two x3, orange for the x5 in the middle.
    /// </summary>
    private static readonly Color[] SectorColors =
    [
        new(0.3f, 0.55f, 0.98f), new(0.3f, 0.78f, 0.4f), new(1f, 0.7f, 0.2f), new(0.3f, 0.78f, 0.4f), new(0.3f, 0.55f, 0.98f),
    ];

    public string TemplateName => "EndGamePopup";

    public Template Build() => Template.Of(TemplateName, root =>
    {
        var parts = PopupLayoutKit.Build<EndGamePopup>(root, new Vector2(1000f, 1580f));
        var popup = parts.Popup;
        var panel = parts.Panel!;

        // The next round hides this popup at once, often while its show would still be playing; a popup that
        // appears without the pop-in has no show sequence left to cut short.
        popup.isDoAnimation = false;
        popup.winSound = SoundBank.Shared.Get(SoundNames.Win);
        ScreenKit.Label(panel, "Title", "WINNER!", new Vector2(0.5f, 1f), new Vector2(700f, 130f), new Vector2(0f, -40f), 100f, new Color(1f, 0.6f, 0.15f));
        // The counter sits above the card's top edge, where the flying coins can be seen landing.
        var counter = ScreenKit.CoinCounter(parts.Root, new Vector2(1f, 1f), new Vector2(-40f, -30f));
        // Found by child name, so renaming the counter's coin would leave both buttons without a
        // target, and FlyCoins skips its effect when the target is null.
        var coinTarget = counter.Transform.Find("Coin");

        var reward = UiObjects.CreateChild(panel, "RewardStage").Stretch(0f, 0f, 180f, 0f);
        popup.rewardStage = reward;
        BuildShowcases(reward, popup);
        var lucky = BuildDial(reward);
        popup.luckyMultiply = lucky;

        // The caption is empty because CoinRow fills the face with its own label, coin and amount.
        var ads = ScreenKit.Button<AdsButton>(reward, "AdsButton", string.Empty, UiKit.Go, new Vector2(0.5f, 0f), new Vector2(640f, 190f), new Vector2(0f, 250f));
        ads.luckyMultiply = lucky;
        ads.popup = popup;
        ads.coinTarget = coinTarget;
        // The button must have a "Face" child with a RectTransform; the lookup is not checked and
        // fails here without it.
        ads.coinText = CoinRow(ads.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!, "AD  +", 72f, 40f);
        popup.adsButton = ads;

        var normal = ScreenKit.Button<NormalButton>(reward, "NormalButton", string.Empty, ScreenKit.Purple, new Vector2(0.5f, 0f), new Vector2(540f, 130f), new Vector2(0f, 80f));
        normal.luckyMultiply = lucky;
        normal.popup = popup;
        normal.coinTarget = coinTarget;
        normal.coinText = CoinRow(normal.Transform.Find("Face")!.GameObject.GetComponent<RectTransform>()!, "COLLECT", 46f, 60f);
        popup.normalButton = normal;

        var next = UiObjects.CreateChild(panel, "ChooseNextStage").Stretch(0f, 0f, 180f, 0f);
        popup.chooseNextStage = next;
        ScreenKit.Label(next, "Hint", "ANOTHER ROUND?", new Vector2(0.5f, 0.5f), new Vector2(800f, 110f), new Vector2(0f, 330f), 76f, ScreenKit.BackdropDeep);
        var again = ScreenKit.Button<PlayAgainButton>(next, "PlayAgainButton", "PLAY AGAIN", UiKit.Go, new Vector2(0.5f, 0.5f), new Vector2(640f, 200f), new Vector2(0f, 80f), 84f);
        again.popup = popup;
        var menu = ScreenKit.Button<MenuButton>(next, "MenuButton", "MENU", UiKit.Accent, new Vector2(0.5f, 0.5f), new Vector2(640f, 170f), new Vector2(0f, -180f), 72f);
        menu.popup = popup;
        // Stays hidden until SwitchToNextStage activates it at scale zero and grows it after the
        // reward stage has shrunk.
        next.GameObject.SetActive(false);
        // Must come after everything else is added, so that the shield ends up last among its
        // siblings.
        parts.Shield.Transform.SetAsLastSibling();
    });

    /// <summary>
    /// Makes one card for each of the four slots and registers it with the popup, whose Init later
    /// activates only those whose row has the best rank; tied winners show together. Four cards
    /// need 4 x 226 + 3 x 16 = 952 units, which fits the 960 wide row.
    /// </summary>
    private static void BuildShowcases(RectTransform reward, EndGamePopup popup)
    {
        var row = UiObjects.CreateChild(reward, "Showcases", new Vector2(0.5f, 1f), new Vector2(960f, 420f), new Vector2(0f, -10f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ControlChildWidth = false;
        layout.ControlChildHeight = false;
        layout.ChildForceExpandWidth = false;
        for (var i = 0; i < 4; i++)
        {
            var cardRect = UiObjects.CreateChild(row, "WinnerShowCase" + (i + 1));
            cardRect.SizeDelta = new Vector2(226f, 400f);
            var card = cardRect.GameObject.AddComponent<WinnerShowCase>();
            // The cast yields slot values 1 to 4; EndGamePopup matches leaderboard rows to cards
            // by this value.
            card.playerSlotId = (PlayerSlotId)(i + 1);
            var bg = UiObjects.CreateChild(cardRect, "Background").Stretch();
            card.backgroundImage = bg.GameObject.AddComponent<Image>();
            UiSprites.Panel(card.backgroundImage, 40f);
            // The deeper inset of 80 keeps the model clear of the name pill, which is 64 high and
            // raised by 8.
            var inner = UiObjects.CreateChild(cardRect, "Inner").Stretch(10f, 10f, 10f, 80f);
            var innerImage = inner.GameObject.AddComponent<Image>();
            UiSprites.Panel(innerImage, 32f);
            innerImage.Color = new Color(1f, 1f, 1f, 0.85f);
            innerImage.RaycastTarget = false;
            var model = UiObjects.CreateChild(inner, "Model").Stretch();
            var view = model.GameObject.AddComponent<PreviewModel>();
            view.textureSize = 400;
            card.uiPlayer = view.Player;
            var name = UiObjects.CreateChild(cardRect, "Name", new Vector2(0.5f, 0f), new Vector2(210f, 64f), new Vector2(0f, 8f));
            var nameBg = name.GameObject.AddComponent<Image>();
            UiSprites.Pill(nameBg, 64f);
            nameBg.Color = Color.White;
            nameBg.RaycastTarget = false;
            card.playerNameText = UiKit.Label(UiObjects.CreateChild(name, "Text").Stretch(10f, 10f, 0f, 0f), string.Empty, 40f, UiKit.Ink);
            // A long name shrinks, down to size 20, instead of wrapping to a second line.
            card.playerNameText.BestFit = true;
            card.playerNameText.MinSize = 20f;
            card.playerNameText.Wrap = false;
            popup.winnerShowCases.Add(card);
        }
    }

    private static LuckyMultiply BuildDial(RectTransform reward)
    {
        var dial = UiObjects.CreateChild(reward, "LuckyMultiply", new Vector2(0.5f, 0f), new Vector2(900f, 420f), new Vector2(0f, 460f));
        var lucky = dial.GameObject.AddComponent<LuckyMultiply>();
        // Neighbouring sectors share an edge, and since the lower bound is included and the upper
        // excluded, -12 reads x5 while 12 reads x3. The last sector ends at 60.5 so that the
        // needle at its 60 degree limit still reads x2 and not 0.
        lucky.data =
        [
            new LuckyMultiplyData(-60f, -36f, 2),
            new LuckyMultiplyData(-36f, -12f, 3),
            new LuckyMultiplyData(-12f, 12f, 5),
            new LuckyMultiplyData(12f, 36f, 3),
            new LuckyMultiplyData(36f, 60.5f, 2),
        ];
        var pivot = new Vector2(0f, 30f);
        for (var i = 0; i < lucky.data.Count; i++)
        {
            var d = lucky.data[i];
            var mid = ((d.minAngle + d.maxAngle) * 0.5f) * Mathx.Deg2Rad;
            // Positive angles turn counter-clockwise, hence the minus on the sine. The first
            // sector has its middle at -48 degrees, which puts its chip about 223 to the right of
            // the pivot and 201 above it.
            var pos = pivot + (new Vector2(-MathF.Sin(mid), MathF.Cos(mid)) * 300f);
            var chip = UiObjects.CreateChild(dial, "Sector" + i).Place(new Vector2(0.5f, 0f), new Vector2(150f, 110f), pos, new Vector2(0.5f, 0.5f));
            chip.Transform.LocalRotation = Mathx.Euler(0f, 0f, mid * Mathx.Rad2Deg);
            var image = chip.GameObject.AddComponent<Image>();
            UiSprites.Panel(image, 36f);
            // The remainder reuses the colours from the start should the dial get more sectors
            // than colours.
            image.Color = SectorColors[i % SectorColors.Length];
            image.RaycastTarget = false;
            var t = UiKit.Label(chip, "Value", "x" + d.value, 60f, Color.White);
            t.ShadowOffset = new Vector2(0f, -3f);
        }

        // The pivot at the bottom centre makes the needle turn about its base, where the hub
        // covers it.
        var needle = UiObjects.CreateChild(dial, "Needle").Place(new Vector2(0.5f, 0f), new Vector2(44f, 250f), pivot, new Vector2(0.5f, 0f));
        var needleImage = needle.GameObject.AddComponent<Image>();
        needleImage.Sprite = ScreenSprites.Needle;
        needleImage.Color = UiKit.Ink;
        needleImage.RaycastTarget = false;
        // One end of the swing: LuckyMultiply tweens from the needle's current rotation to
        // maxRotate and back, so this angle and the 60 below set the range the sectors must cover.
        needle.Transform.LocalRotation = Mathx.Euler(0f, 0f, -60f);
        var hub = UiObjects.CreateChild(dial, "Hub").Place(new Vector2(0.5f, 0f), new Vector2(70f, 70f), pivot, new Vector2(0.5f, 0.5f));
        var hubImage = hub.GameObject.AddComponent<Image>();
        hubImage.Sprite = PopupSprites.Circle;
        hubImage.Color = UiKit.Ink;
        hubImage.RaycastTarget = false;
        lucky.centerPoint = needle;
        lucky.maxRotate = Mathx.Euler(0f, 0f, 60f);
        // Seconds for one pass; 120 degrees in 0.9 s leaves the needle about 0.18 s over a 24
        // degree sector.
        lucky.duration = 0.9f;
        return lucky;
    }

    /// <summary>
    /// "LABEL [coin] 123" across a button face; returns the amount's text. The caption is longer than the amount,
    /// so the row moves right by <paramref name="shift"/> to sit in the middle of the face.
    /// </summary>
    private static Text CoinRow(RectTransform face, string label, float size, float shift)
    {
        // The caption's right edge is pinned at shift - 60, so it grows leftwards. With a shift of
        // 40 it ends at -20, the coin starts at -10 and the amount at 80.
        var caption = UiObjects.CreateChild(face, "Caption").Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 100f), new Vector2(shift - 60f, 0f), new Vector2(1f, 0.5f));
        var c = UiKit.Label(caption, label, size, Color.White, TextAnchor.MiddleRight);
        c.ShadowOffset = new Vector2(0f, -4f);
        c.Wrap = false;
        // The left-edge pivot makes a larger coin grow towards the amount and not into the
        // caption.
        ScreenKit.Coin(face, new Vector2(0.5f, 0.5f), size * 1.1f, new Vector2(shift - 50f, 0f)).RectTransform.Pivot = new Vector2(0f, 0.5f);
        // Width shrinks as shift grows, so the right edge stays 280 from the centre for either
        // button.
        var amount = UiObjects.CreateChild(face, "Amount").Place(new Vector2(0.5f, 0.5f), new Vector2(240f - shift, 100f), new Vector2(shift + 40f, 0f), new Vector2(0f, 0.5f));
        var t = UiKit.Label(amount, "0", size, Color.White, TextAnchor.MiddleLeft);
        t.ShadowOffset = new Vector2(0f, -4f);
        t.Wrap = false;
        return t;
    }
}
