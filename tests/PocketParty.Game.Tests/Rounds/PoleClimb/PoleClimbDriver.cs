using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.PoleClimb;
using PocketParty.Game.Rounds.QuickTime;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.PoleClimb;

/// <summary>
/// Plays climbs through the real game flow as people at the keyboard would: picks the player count, then taps each
/// human's key (Q, P, Z, M) by a policy watching that human's dial.
/// </summary>
public sealed class PoleClimbDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly HashSet<Key> down = [];
    private readonly int[] mashWait = new int[4];

    public PoleClimbDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>Waits for the perfect zone.</summary>
        Perfect,

        /// <summary>Taps once the arrow is in the good zone or better.</summary>
        Good,

        /// <summary>Taps at random moments, dial or not: a child mashing the key.</summary>
        Mash,
    }

    public static PoleClimbController? Round => Game.Rounds.GameplayController.Instance as PoleClimbController;

    /// <summary>The frame of play at which each slot's climber was marked as finished.</summary>
    public Dictionary<PlayerSlotId, int> FinishFrame { get; } = [];

    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.PoleClimb;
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

    public void WaitForRound()
    {
        FinishFrame.Clear();
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: PoleClimbGameState.Countdown, allPlayerInfor.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
    }

    /// <summary>Steps frames until the round has ended and the result delay has passed, tapping on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 180f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            NoteFinishes(round, f);
            if (round.State == PoleClimbGameState.End)
            {
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            ReleaseAll();
            if (round.State == PoleClimbGameState.Playing)
            {
                Tap(round, humans);
            }

            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    /// <summary>Presses human <paramref name="index"/>'s tap key for one frame.</summary>
    public void Press(int index)
    {
        var key = ControlKeys.ButtonKey(index)!.Value;
        if (down.Add(key))
        {
            game.PressKey(key);
        }
    }

    public void ReleaseAll()
    {
        foreach (var k in down)
        {
            game.ReleaseKey(k);
        }

        down.Clear();
    }

    private void NoteFinishes(PoleClimbController round, int frame)
    {
        foreach (var info in round.allPlayerInfor)
        {
            if (info.player.isFinish)
            {
                FinishFrame.TryAdd(info.slotId, frame);
            }
        }
    }

    private void Tap(PoleClimbController round, Policy[] humans)
    {
        for (var i = 0; i < humans.Length && i < round.controlled.Count; i++)
        {
            var me = round.controlled[i];
            if (me.isFinish || me.ClimbPart!.isClimbing)
            {
                continue;
            }

            var now = me.CurrentResult;
            var tap = humans[i] switch
            {
                Policy.Perfect => now == QuickTimeEventResult.Perfect,
                Policy.Good => now is QuickTimeEventResult.Good or QuickTimeEventResult.Perfect,
                Policy.Mash => MashNow(i),
                _ => false,
            };
            if (tap)
            {
                Press(i);
            }
        }
    }

    private bool MashNow(int i)
    {
        if (--mashWait[i] > 0)
        {
            return false;
        }

        mashWait[i] = 5 + rng.Next(40);
        return true;
    }
}
