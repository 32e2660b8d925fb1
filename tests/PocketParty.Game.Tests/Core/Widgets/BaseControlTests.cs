/*
 * Checks that button, toggle and dropdown widgets respond to taps and report their clicks to
 * UiFeedback. Control builds a live object under the shared canvas, and the tests then tap it
 * through HeadlessGame. The assertions compare UiFeedback.ClickCount with a value read beforehand,
 * because that counter is static and need not start at zero.
 */
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Widgets;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Core.Widgets;

[Collection(GameCollection.Name)]
public sealed class BaseControlTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    private static RectTransform Canvas => UIManager.Instance!.sharedCanvas!.rectTransform!;

    private sealed class CountingButton : BaseButton
    {
        public int Clicks { get; private set; }

        public override void OnClickListenerMethod()
        {
            // The base call keeps the widget's own click handling in play while this subclass
            // counts.
            base.OnClickListenerMethod();
            Clicks++;
        }
    }

    private static T Control<T, TSelectable>(string name) where T : Behaviour, new() where TSelectable : Selectable, new()
    {
        var rect = UiObjects.CreateChild(Canvas, name, new Vector2(0.5f, 0.5f), new Vector2(400f, 160f), Vector2.Zero);
        rect.GameObject.AddComponent<Image>();
        // The selectable goes on before T, so it is already present when the widget is added and
        // the tests can reach it through Button, Toggle or Dropdown.
        rect.GameObject.AddComponent<TSelectable>();
        return rect.GameObject.AddComponent<T>();
    }

    [Fact]
    public void A_button_clicks_once_per_tap_with_feedback_and_not_while_disabled()
    {
        var button = Control<CountingButton, Button>("ok");
        game.RunFrames(1);
        var before = UiFeedback.ClickCount;

        game.Click(button.Button!);
        Assert.Equal(1, button.Clicks);
        Assert.Equal(before + 1, UiFeedback.ClickCount);

        button.Enabled = false;
        game.Click(button.Button!);
        Assert.Equal(1, button.Clicks);

        button.Enabled = true;
        button.Enabled = false;
        // Enabling again must not leave a second click listener behind: the next tap takes Clicks
        // from 1 to 2, where a doubled listener would give 3.
        button.Enabled = true;
        game.Click(button.Button!);
        Assert.Equal(2, button.Clicks);
    }

    [Fact]
    public void A_toggle_clicks_on_every_change()
    {
        var toggle = Control<BaseToggle, Toggle>("switch");
        game.RunFrames(1);
        var before = UiFeedback.ClickCount;
        game.Tap(toggle.Toggle!.RectTransform);
        game.Tap(toggle.Toggle.RectTransform);
        Assert.Equal(before + 2, UiFeedback.ClickCount);
    }

    [Fact]
    public void A_list_pressed_open_and_then_changed_clicks_twice()
    {
        var list = Control<BaseDropdown, Dropdown>("language");
        list.Dropdown!.AddOptions(["English", "Deutsch", "Français"]);
        game.RunFrames(1);
        var before = UiFeedback.ClickCount;

        game.Tap(list.Dropdown.RectTransform);
        Assert.True(list.Dropdown.IsExpanded);
        Assert.Equal(before + 1, UiFeedback.ClickCount);

        // Picking index 2 brings the total to two clicks: one for opening the list and one for the
        // changed value.
        game.Click(list.Dropdown.Items[2]);
        Assert.Equal(2, list.Dropdown.Value);
        Assert.Equal(before + 2, UiFeedback.ClickCount);
    }
}
