using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Rounds.Minigames.TugOfWar;
using PocketParty.Game.Tests.Flow;
using PocketParty.Game.Tests.Screens;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.TugOfWar;

/// <summary>
/// Plays tugs of war through the real game flow as people at the keyboard would: picks the player count (and the
/// bot question), then taps each human's key by a policy until the block is over a line.
/// </summary>
public sealed class TugOfWarDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly bool[] held = new bool[4];
    private readonly float[] nextTap = new float[4];

    public TugOfWarDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never taps.</summary>
        Idle,

        /// <summary>A person's pace: five to seven taps a second, every gap a little different.</summary>
        Human,

        /// <summary>Ten taps a second.</summary>
        Fast,

        /// <summary>About three taps a second.</summary>
        Slow,
    }

    public static TugOfWarController? Round => Game.Rounds.GameplayController.Instance as TugOfWarController;

    /// <summary>The human at control i, by the order the buttons are bound (slot order).</summary>
    public static List<PlayerInfor> HumansBySlot(TugOfWarController round) =>
        round.allPlayerInfor.Where(p => !p.isBot).OrderBy(p => p.slotId).ToList();

    public static Policy[] Policies(string letters) => letters.Select(c => c switch
    {
        'H' => Policy.Human,
        'F' => Policy.Fast,
        'S' => Policy.Slow,
        _ => Policy.Idle,
    }).ToArray();

    /// <summary>From the home screen through the game list, the player count, the bot question and the team setup.</summary>
    public void Enter(TwoVsTwoRoadCase road)
    {
        ScreenTestKit.ToHome(game);
        AllMinigameProgress.SetShownTutorial(MinigameId.TugOfWar, true);
        TwoVsTwoRoad.Enter(game, MinigameId.TugOfWar, road);
        WaitForRound();
    }

    /// <summary>After a replay or a first load: waits until the new round stands at the start.</summary>
    public void WaitForRound()
    {
        Array.Clear(nextTap);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close && tutorial.GameObject.ActiveSelf)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: TugOfWarGameState.Countdown, allPlayerInfor.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
    }

    /// <summary>Steps frames until the round has ended and the result delay has passed, tapping on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 180f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            if (round.State == TugOfWarGameState.End)
            {
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Tap(humans);
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    private void Tap(Policy[] humans)
    {
        var now = Time.ScaledTime;
        for (var i = 0; i < humans.Length && i < 4; i++)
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
                Policy.Slow => 0.33f,

                // A rhythm of 5 to 7 taps a second, with every gap jittered by up to 30 ms either way.
                _ => (1f / (5f + ((float)rng.NextDouble() * 2f))) + (((float)rng.NextDouble() - 0.5f) * 0.06f),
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
