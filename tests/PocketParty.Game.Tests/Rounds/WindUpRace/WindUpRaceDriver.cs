using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.WindUpRace;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.WindUpRace;

/// <summary>
/// Plays wind-up races through the real game flow as people at the keyboard would: picks the player count, then
/// taps each human's key by a rate in taps a second (0 never taps), with a little jitter between taps.
/// </summary>
public sealed class WindUpRaceDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly bool[] held = new bool[4];
    private readonly float[] nextTap = new float[4];

    public WindUpRaceDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public static WindUpRaceController? Round => Game.Rounds.GameplayController.Instance as WindUpRaceController;

    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.WindUp;
        switch (count)
        {
            case "One": gm.OnePlayer(); break;
            case "Two": gm.TwoPlayer(); break;
            case "Three": gm.ThreePlayer(); break;
            case "Four": gm.FourPlayer(); break;
        }

        switch (bots)
        {
            case "NoBot": gm.NoBot(); break;
            case "HaveBot": gm.HaveBot(); break;
        }

        WaitForRound();
    }

    /// <summary>After a replay or a first load: waits until the new round's planes stand on the line.</summary>
    public void WaitForRound()
    {
        Array.Clear(nextTap);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: WindUpRaceState.Countdown, allPlayerInfor.Count: > 0 }, 15f), "the round never started");
    }

    /// <summary>Steps until the round has ended and its result is up, tapping each human at its rate (taps a second).</summary>
    public bool PlayToEnd(float[] rates, float maxSeconds = 90f, Action? onFrame = null)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            if (round.State == WindUpRaceState.End)
            {
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Tap(round, rates);
            onFrame?.Invoke();
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    /// <summary>Steps until the planes have taken off, tapping as <see cref="PlayToEnd"/> does.</summary>
    public void PlayToTakeOff(float[] rates)
    {
        var round = Round!;
        for (var f = 0; f < 3000 && !round.isPlaneFly; f++)
        {
            Tap(round, rates);
            game.RunFrames(1);
        }

        ReleaseAll();
        Assert.True(round.isPlaneFly, "the planes never took off");
    }

    private void Tap(WindUpRaceController round, float[] rates)
    {
        var now = Time.ScaledTime;
        var humans = 0;
        foreach (var info in round.allPlayerInfor)
        {
            humans += info.isBot ? 0 : 1;
        }

        for (var i = 0; i < rates.Length && i < humans; i++)
        {
            var key = ControlKeys.Buttons[i];
            if (held[i])
            {
                game.ReleaseKey(key);
                held[i] = false;
                continue;
            }

            if (rates[i] <= 0f || round.State != WindUpRaceState.Playing || now < nextTap[i])
            {
                continue;
            }

            // Human timing: the mean gap of the rate, give or take a fifth, drawn afresh for every tap.
            var gap = 1f / rates[i];
            nextTap[i] = now + (gap * (0.8f + ((float)rng.NextDouble() * 0.4f)));
            game.PressKey(key);
            held[i] = true;
        }
    }

    private void ReleaseAll()
    {
        for (var i = 0; i < 4; i++)
        {
            if (held[i])
            {
                game.ReleaseKey(ControlKeys.Buttons[i]);
                held[i] = false;
            }
        }
    }
}
