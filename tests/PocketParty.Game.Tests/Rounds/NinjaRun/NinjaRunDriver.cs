using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.NinjaRun;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.NinjaRun;

/// <summary>
/// Plays ninja runs through the real game flow as people at the keyboard would: picks the player count, then
/// presses each human's key when a scripted player would, and notes the order in which runners went out.
/// </summary>
public sealed class NinjaRunDriver
{
    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly bool[] held = new bool[4];
    private readonly float[] pressAt = new float[4];
    private readonly float[] lookedAt = new float[4];

    public NinjaRunDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never presses.</summary>
        Idle,

        /// <summary>Presses at random moments, about twice a second.</summary>
        Masher,

        /// <summary>Sees each hazard coming and presses after a human reaction (0.2-0.35 s); one press in ten comes late.</summary>
        Human,
    }

    public static NinjaRunController? Round => Game.Rounds.GameplayController.Instance as NinjaRunController;

    /// <summary>The slots in the order their runners went out.</summary>
    public List<PlayerSlotId> Out { get; } = [];

    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.NinjaRun;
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

    /// <summary>After a replay or a first load: waits until the new round's runners stand at the gate.</summary>
    public void WaitForRound()
    {
        Out.Clear();
        Array.Fill(pressAt, float.MaxValue);
        Array.Clear(lookedAt);
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: NinjaRunGameState.Countdown, allPlayerInfor.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
    }

    /// <summary>Steps until the race has ended and the result delay has passed, pressing on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 120f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / 0.0166f);
        for (var f = 0; f < frames; f++)
        {
            Watch(round);
            if (round.State == NinjaRunGameState.End)
            {
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            if (round.State == NinjaRunGameState.Playing)
            {
                Press(round, humans);
            }

            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    private void Watch(NinjaRunController round)
    {
        foreach (var info in round.spawned)
        {
            if (info.player.isDeath && !Out.Contains(info.slotId))
            {
                Out.Add(info.slotId);
            }
        }
    }

    private void Press(NinjaRunController round, Policy[] humans)
    {
        var now = Time.ScaledTime;
        for (var i = 0; i < humans.Length && i < round.controlled.Count + Out.Count && i < round.spawned.Count; i++)
        {
            var key = ControlKeys.Buttons[i];
            if (held[i])
            {
                game.ReleaseKey(key);
                held[i] = false;
                continue;
            }

            var runner = round.spawned[i].player;
            if (runner.isDeath)
            {
                continue;
            }

            switch (humans[i])
            {
                case Policy.Masher when rng.NextDouble() < 2.0 * 0.0166:
                    game.PressKey(key);
                    held[i] = true;
                    break;
                case Policy.Human:
                    if (pressAt[i] == float.MaxValue && now >= lookedAt[i] && NinjaRunSight.NeedsFlip(runner, round))
                    {
                        // Saw it: the finger follows after a reaction, now and then a beat late.
                        var reaction = 0.2f + ((float)rng.NextDouble() * 0.15f);
                        if (rng.Next(10) == 0)
                        {
                            reaction += 0.3f;
                        }

                        pressAt[i] = now + reaction;
                    }

                    if (now >= pressAt[i])
                    {
                        game.PressKey(key);
                        held[i] = true;
                        pressAt[i] = float.MaxValue;

                        // The flip takes the runner off; the player looks again once it is under way.
                        lookedAt[i] = now + 0.35f;
                    }

                    break;
            }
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
