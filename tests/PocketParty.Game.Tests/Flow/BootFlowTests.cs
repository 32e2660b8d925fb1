/*
 * Checks the path from the start of the game through the fake loading screen to the home scene,
 * and what each state change triggers. The tests drive frames with HeadlessGame until GameManager
 * reaches MainScene, then read its state, the active scene or the log. State changes and popup
 * requests are recognised by their log prefixes, so changing the log text affects these tests.
 * Tests about the home scene first wait for it, since the start-up flow changes the state by
 * itself.
 */
using PocketParty.Engine.Diagnostics;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Flow.SceneContent;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Profile;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Flow;

[Collection(GameCollection.Name)]
public sealed class BootFlowTests : IDisposable
{
    private readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Keeps the order of the log and cuts off the prefix, leaving the bare state names for
    /// comparison.
    /// </summary>
    private List<string> StateLines() => game.Logs.Entries
        .Where(e => e.Text.StartsWith(GameManager.StateLogPrefix, StringComparison.Ordinal))
        .Select(e => e.Text[GameManager.StateLogPrefix.Length..])
        .ToList();

    [Fact]
    public void The_game_starts_in_the_fake_load_and_enters_the_home_scene_when_the_bar_is_full()
    {
        game.RunFrames(1);
        Assert.Equal(GameState.FakeLoadingMainScene, GameManager.Instance!.State);
        Assert.Equal(FakeLoadScene.Name, game.Context.Scenes.ActiveScene.Name);

        Assert.True(game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 10f));
        Assert.Equal(MainHomeScene.Name, game.Context.Scenes.ActiveScene.Name);
        Assert.Equal(["FakeLoadingMainScene", "MainScene"], StateLines());
        Assert.NotNull(MainHomeController.Instance);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_fake_bar_fills_over_its_duration_and_the_home_scene_waits_for_it()
    {
        game.RunFrames(1);
        var fakeTime = FakeLoadController.Instance!.fakeLoadTime;
        var start = Time.ScaledTime;
        float? realLoadStartedAt = null;
        var samples = new List<float>();
        // The time limit ends the loop two seconds after the bar should be full, so a load that
        // hangs fails the range check below instead of running on.
        while (GameManager.Instance!.State != GameState.MainScene && Time.ScaledTime - start < fakeTime + 2)
        {
            game.RunFrames(1);
            samples.Add(LoadSceneManager.Instance!.Progress);
            if (realLoadStartedAt is null && game.Context.Scenes.IsLoading)
            {
                realLoadStartedAt = Time.ScaledTime - start;
            }
        }

        var switchedAt = Time.ScaledTime - start;
        // The real load begins at about 30 percent of the fake time, yet the switch must wait for
        // the full duration: with a fake time of 5 seconds, loading starts near 1.5 and the scene
        // changes between 5 and 5.1.
        Assert.InRange(realLoadStartedAt!.Value, 0.3f * fakeTime - 0.05f, 0.3f * fakeTime + 0.05f);
        Assert.InRange(switchedAt, fakeTime, fakeTime + 0.1f);
        for (var i = 1; i < samples.Count; i++)
        {
            Assert.True(samples[i] >= samples[i - 1], "the bar never goes back");
        }
    }

    [Fact]
    public void Both_state_events_carry_the_new_state()
    {
        game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 10f);
        var seen = new List<(EventName, object?, GameState)>();
        // Records the state seen inside the handler as well as the payload. The expected list
        // shows that even the "before" event is raised when State already returns the new value.
        EventDispatcher.Handler record = (key, p) => seen.Add((key, p, GameManager.Instance!.State));
        EventDispatcher.Instance.AddListener(EventName.OnBeforeGameStateChange, record, 0);
        EventDispatcher.Instance.AddListener(EventName.OnAfterGameStateChange, record, 0);

        GameManager.Instance!.State = GameState.PlayingScene;

        Assert.Equal(
        [
            (EventName.OnBeforeGameStateChange, (object?)GameState.PlayingScene, GameState.PlayingScene),
            (EventName.OnAfterGameStateChange, (object?)GameState.PlayingScene, GameState.PlayingScene),
        ], seen);
    }

    [Fact]
    public void Entering_home_resets_the_round_settings_and_asks_for_the_daily_reward_until_it_is_claimed()
    {
        game.RunUntil(() => GameManager.Instance!.State == GameState.MainScene, 10f);
        var gm = GameManager.Instance!;
        Assert.Equal(1, CountPopup("DailyReward"));

        gm.chosenGameId = MinigameId.Hurdle;
        gm.playerCount = 3;
        gm.botCount = 1;
        gm.freeForAllSetting.Create(3, 1);
        // The state is already MainScene, so this assignment also shows that setting the same
        // state again runs the entry steps: the settings are cleared and the daily reward is asked
        // for a second time.
        gm.State = GameState.MainScene;
        Assert.Equal(2, CountPopup("DailyReward"));
        Assert.Equal(MinigameId.None, gm.chosenGameId);
        Assert.Equal(0, gm.TotalPlayerCount);
        Assert.Empty(gm.freeForAllSetting.players);

        DailyRewardProgress.OnClaimReward();
        gm.State = GameState.MainScene;
        // The total stays at 2 because entering home after the claim adds no request.
        Assert.Equal(2, CountPopup("DailyReward"));
    }

    /// <summary>
    /// Counts logged requests over the whole run, not popups on screen, so the expected numbers are
    /// running totals.
    /// </summary>
    private int CountPopup(string name) => game.Logs.Entries.Count(e => e.Text == GamePopups.RequestPrefix + name);
}
