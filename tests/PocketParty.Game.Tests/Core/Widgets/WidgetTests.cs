/*
 * Checks small display widgets by what they leave on screen: text, colour, offsets, alpha and
 * texture window. WithText builds a widget with a child Text for the text-based tests, while the
 * others assemble their objects under the shared canvas by hand. Several tests depend on order:
 * screen size, saved settings or purchases are set first, and the object is then created or
 * switched on again so that the widget picks them up.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Widgets;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Widgets;

[Collection(GameCollection.Name)]
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static RectTransform Canvas => UIManager.Instance!.sharedCanvas!.rectTransform!;

    private static T WithText<T>(Action<T, Text> wire) where T : Component, new()
    {
        var rect = UiObjects.CreateChild(Canvas, typeof(T).Name);
        var text = UiObjects.CreateChild(rect, "Text").GameObject.AddComponent<Text>();
        var widget = rect.GameObject.AddComponent<T>();
        // The references are wired after AddComponent, so a widget tested this way must not need
        // its text at the moment it is added.
        wire(widget, text);
        return widget;
    }

    [Fact]
    public void A_coin_card_puts_a_plus_right_before_the_amount()
    {
        Text? text = null;
        // The lambda stores the same Text in the widget's field and in the local variable, which
        // lets the test read what the widget wrote.
        var card = WithText<CoinCard>((c, t) => (c.coinAmountText, text) = (t, t));
        card.SetCoin(90);
        Assert.Equal("+90", text!.Value);
    }

    [Fact]
    public void A_tag_shows_its_text_in_capitals()
    {
        Text? text = null;
        var tag = WithText<TagImage>((c, t) => (c.tagText, text) = (t, t));
        tag.SetTag("new skin");
        Assert.Equal("NEW SKIN", text!.Value);
    }

    [Theory]
    [InlineData(59 * 60, "59m 0s", true)]
    [InlineData(60 * 60, "1h 0m", false)]
    [InlineData(90, "1m 30s", true)]
    [InlineData((3 * 3600) + (5 * 60), "3h 5m", false)]
    [InlineData(26 * 3600, "1d 2h", false)]
    [InlineData(0, "Expired", true)]
    public void A_time_frame_shows_the_time_left_and_reddens_under_an_hour(int seconds, string expected, bool red)
    {
        Text? text = null;
        var frame = WithText<TimeFrame>((c, t) => (c.timeText, text) = (t, t));
        // The two largest units are shown: 26 hours gives 1d 2h, and 90 seconds gives 1m 30s. Red
        // ends exactly at one hour, so 3540 seconds is red and 3600 is not; zero reads Expired and
        // is red too.
        frame.SetTimeSpan(TimeSpan.FromSeconds(seconds));
        Assert.Equal(expected, text!.Value);
        Assert.Equal(red ? TimeFrame.Short : TimeFrame.Plenty, text.Color);
    }

    [Theory]
    [InlineData(5f, "5", true)]
    [InlineData(5.01f, "5.01", false)]
    [InlineData(12f, "12", false)]
    public void A_time_frame_counts_round_seconds_red_from_five_down(float seconds, string expected, bool red)
    {
        Text? text = null;
        var frame = WithText<TimeFrame>((c, t) => (c.timeText, text) = (t, t));
        // The limit of five includes five itself: 5 is red, while 5.01 is not and keeps its
        // decimals instead of being rounded to 5.
        frame.SetTimeSecond(seconds);
        Assert.Equal(expected, text!.Value);
        Assert.Equal(red ? TimeFrame.Short : TimeFrame.Plenty, text.Color);
    }

    [Fact]
    public void A_time_frame_background_takes_the_given_alpha_not_the_colours_own()
    {
        var frame = WithText<TimeFrame>((c, t) => c.frameBackground = t.GameObject.AddComponent<Image>());
        // The colour's own alpha of 1 must give way to the separate argument, leaving 0.3.
        frame.SetColorBackground(new Color(0.2f, 0.4f, 0.6f, 1f), 0.3f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), frame.frameBackground!.Color);
    }

    [Fact]
    public void The_banner_inset_goes_once_forced_ads_are_removed()
    {
        var rect = UiObjects.CreateChild(Canvas, "content");
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<BannerSafeArea>();
        rect.GameObject.SetActive(true);
        Assert.Equal(168f, rect.OffsetMin.Y);

        // The object is switched off and on around the purchase so that the component is activated
        // again and reads the new state. The test does not claim that the inset changes while the
        // object stays active.
        rect.GameObject.SetActive(false);
        ShopProgress.Progress.purchasedRemoveAds.Add(RemoveAdsType.RemoveForceAds);
        rect.GameObject.SetActive(true);
        Assert.Equal(0f, rect.OffsetMin.Y);
    }

    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2340, true)]
    public void Four_zones_split_side_by_side_or_stacked_by_screen_shape(int width, int height, bool stacked)
    {
        game.Context.Screen.Width = width;
        game.Context.Screen.Height = height;
        // Read after the screen size is set, since the expected offsets are halves of the canvas
        // size and not of the screen's pixels.
        var c = UIManager.Instance!.sharedCanvas!.CanvasSize;
        var template = Template.Of("zones", root =>
        {
            UiObjects.RectOf(root).Stretch();
            var divider = root.AddComponent<FourZoneDivider>();
            divider.zone1 = UiObjects.CreateChild(root.Transform, "z1");
            divider.zone2 = UiObjects.CreateChild(root.Transform, "z2");
            divider.zone3 = UiObjects.CreateChild(root.Transform, "z3");
            divider.zone4 = UiObjects.CreateChild(root.Transform, "z4");
        });
        // The zones are assigned inside the template, so the assertions below read the copies that
        // belong to this instance.
        var d = GameObject.Instantiate(template, Canvas.Transform).GetComponent<FourZoneDivider>()!;

        if (stacked)
        {
            // Stacked, zones 1 and 3 have their upper edge pulled down by half the canvas height,
            // and zones 2 and 4 their lower edge pushed up by as much. A canvas 2000 high would
            // give -1000 and 1000. Comparison is to three decimals.
            Assert.Equal(-c.Y / 2f, d.zone1!.OffsetMax.Y, 3);
            Assert.Equal(-c.Y / 2f, d.zone3!.OffsetMax.Y, 3);
            Assert.Equal(c.Y / 2f, d.zone2!.OffsetMin.Y, 3);
            Assert.Equal(c.Y / 2f, d.zone4!.OffsetMin.Y, 3);
            Assert.Equal(0f, d.zone1.OffsetMax.X);
        }
        else
        {
            // Side by side the pairing changes: zones 1 and 4 take the left half, zones 2 and 3
            // the right.
            Assert.Equal(-c.X / 2f, d.zone1!.OffsetMax.X, 3);
            Assert.Equal(-c.X / 2f, d.zone4!.OffsetMax.X, 3);
            Assert.Equal(c.X / 2f, d.zone2!.OffsetMin.X, 3);
            Assert.Equal(c.X / 2f, d.zone3!.OffsetMin.X, 3);
            Assert.Equal(0f, d.zone1.OffsetMax.Y);
        }
    }

    [Fact]
    public void A_hideable_widget_vanishes_in_capture_mode()
    {
        UserDataManager.CreativeServe = true;
        var rect = UiObjects.CreateChild(Canvas, "hideable");
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<UIHideable>();
        Assert.Equal(0f, group.Alpha);

        UserDataManager.CreativeServe = false;
        // The group is still hidden after the setting changes; the test reactivates the object
        // before it expects the widget to show again.
        rect.GameObject.SetActive(false);
        rect.GameObject.SetActive(true);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void A_moving_pattern_slides_its_texture_window_until_stopped()
    {
        var rect = UiObjects.CreateChild(Canvas, "pattern");
        var raw = rect.GameObject.AddComponent<RawImage>();
        var pattern = rect.GameObject.AddComponent<MovingPatternImage>();
        pattern.moveDuration = 2f;
        pattern.moveDirection = new Vector2(1f, 0.5f);
        game.RunSeconds(1f);
        // One second is half of the two-second duration, so the window should have moved by half
        // the direction: 0.5 across and 0.25 up. The ranges leave room for frame steps.
        Assert.InRange(raw.UvRect.X, 0.4f, 0.6f);
        Assert.InRange(raw.UvRect.Y, 0.2f, 0.3f);

        pattern.StopMove();
        var stopped = raw.UvRect;
        game.RunSeconds(0.5f);
        Assert.Equal(stopped, raw.UvRect);
    }
}
