using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.BikeRace;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.BikeRace;

/// <summary>
/// Plays bike races through the real game flow as people at the keyboard would: picks the player count, then taps
/// each human's key by a policy, and notes the frame at which every bike's front wheel reached the finish line.
/// </summary>
public sealed class BikeRaceDriver
{
    /// <summary>From a bike's centre to the front of its collider.</summary>
    public const float NoseReach = BikeRaceTemplates.WheelBase + BikeRaceTemplates.WheelRadius;

    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly bool[] held = new bool[4];
    private readonly float[] nextTap = new float[4];

    public BikeRaceDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>Taps ten times a second, faster than a step lasts.</summary>
        Fast,

        /// <summary>Taps at a steady five a second, one tap per step.</summary>
        Steady,

        /// <summary>Taps about three times a second.</summary>
        Slow,

        /// <summary>Taps at random moments, on average four times a second.</summary>
        Random,

        /// <summary>A new player's rhythm: a little under five taps a second, unevenly.</summary>
        Casual,
    }

    public static BikeRaceController? Round => Game.Rounds.GameplayController.Instance as BikeRaceController;

    /// <summary>The frame (counted from the start of play) at which each racer first reached the line, by slot; absent if never.</summary>
    public Dictionary<PlayerSlotId, int> ReachedLine { get; } = [];

    /// <summary>The racers' slots in the order their rows were added to the result.</summary>
    public List<PlayerSlotId> Finished { get; } = [];

    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.BikeRace;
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

    /// <summary>After a replay or a first load: waits until the new round's bikes stand at the start.</summary>
    public void WaitForRound()
    {
        ReachedLine.Clear();
        Finished.Clear();
        Array.Clear(nextTap);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: BikeRaceState.Countdown, allPlayerInfor.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
    }

    /// <summary>Steps frames until the race has ended and the result delay has passed, tapping on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 120f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        var playFrame = 0;
        for (var f = 0; f < frames; f++)
        {
            if (round.State == BikeRaceState.Playing)
            {
                playFrame++;
                Watch(round, playFrame);
            }

            if (round.State == BikeRaceState.End)
            {
                Watch(round, playFrame);
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Tap(round, humans);
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    private void Watch(BikeRaceController round, int playFrame)
    {
        var line = round.tuning.TrackLength;
        foreach (var info in round.allPlayerInfor)
        {
            if (!ReachedLine.ContainsKey(info.slotId) && info.bike.Transform.Position.Z + NoseReach >= line - 0.1f - 1e-3f)
            {
                ReachedLine[info.slotId] = playFrame;
            }

            if (info.bike.isFinish && !Finished.Contains(info.slotId))
            {
                Finished.Add(info.slotId);
            }
        }
    }

    private void Tap(BikeRaceController round, Policy[] humans)
    {
        var now = Time.ScaledTime;
        for (var i = 0; i < humans.Length && i < round.controlled.Count; i++)
        {
            var key = ControlKeys.Buttons[i];
            if (held[i])
            {
                game.ReleaseKey(key);
                held[i] = false;
                continue;
            }

            if (humans[i] == Policy.Idle || now < nextTap[i])
            {
                continue;
            }

            nextTap[i] = now + humans[i] switch
            {
                Policy.Fast => 0.1f,
                Policy.Steady => 0.2f,
                Policy.Slow => 0.33f,
                Policy.Casual => 0.15f + ((float)rng.NextDouble() * 0.15f),
                _ => 0.1f + ((float)rng.NextDouble() * 0.3f),
            };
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
