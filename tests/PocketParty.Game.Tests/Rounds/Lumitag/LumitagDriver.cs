using PocketParty.Engine.Input;
using PocketParty.Engine.UI.Controls;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Minigames.Lumitag;
using PocketParty.Testing;

namespace PocketParty.Game.Tests.Rounds.Lumitag;

/// <summary>
/// Plays red-light races through the real game flow as people at the keyboard would: picks the player count, then
/// steers each human's stick with its keys by a policy.
/// </summary>
public sealed class LumitagDriver
{
    private const float Dt = 1f / 60f;

    private readonly HeadlessGame game;
    private readonly Random rng;
    private readonly HashSet<Key> down = [];
    private readonly Human[] people = [new(), new(), new(), new()];

    public LumitagDriver(HeadlessGame game, int seed = 1)
    {
        this.game = game;
        rng = new Random(seed);
    }

    public enum Policy
    {
        /// <summary>Never touches the stick.</summary>
        Idle,

        /// <summary>
        /// A person with human timing: starts 0.2-0.35 s after the light turns green, lets go when the bar is about
        /// to run out (one time in ten too late), steps around the crate and waits for the saw to pass.
        /// </summary>
        Human,

        /// <summary>Holds the stick up the whole round, red light or green.</summary>
        Hold,
    }

    public static LumitagController? Round => Game.Rounds.GameplayController.Instance as LumitagController;

    /// <summary>Slots in the order they crossed the line.</summary>
    public List<PlayerSlotId> Crossings { get; } = [];

    /// <summary>Deaths by slot, in order: (slot, state of the light, killed by a trap).</summary>
    public List<(PlayerSlotId Slot, LumitagState Light, bool ByTrap, string Cause)> Deaths { get; } = [];

    public float PlaySeconds { get; private set; }

    public void Start(string count, string? bots)
    {
        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.MainScene, 15f), "never reached home");
        var gm = GameManager.Instance!;
        gm.chosenGameId = MinigameId.Lumitag;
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

    /// <summary>After a replay or a first load: waits until the new round's runners stand ready.</summary>
    public void WaitForRound()
    {
        Crossings.Clear();
        Deaths.Clear();
        foreach (var p in people)
        {
            p.Reset();
        }

        Assert.True(game.RunUntil(() => GameManager.Instance?.State == GameState.PlayingScene && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never loaded");
        game.RunFrames(2);
        if (UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.Tutorial, out var tutorial) && tutorial!.closeButton is { } close)
        {
            game.RunFrames(40);
            game.Click(close);
            game.RunFrames(40);
        }

        Assert.True(game.RunUntil(() => Round is { State: LumitagState.Countdown, spawned.Count: > 0 } && !LoadSceneManager.Instance!.IsLoading, 15f), "the round never started");
        var round = Round!;
        foreach (var info in round.spawned)
        {
            var who = info;
            who.player.Damageable!.OnDie += () => Deaths.Add((who.slotId, round.State, who.player.Damageable!.CauseOfDeath?.data is DeathTrap,
                who.player.Damageable!.CauseOfDeath?.data?.GetType().Name ?? "red"));
        }
    }

    /// <summary>Steps frames until the round has ended and the result delay has passed, steering on the way.</summary>
    public bool PlayToEnd(Policy[] humans, float maxSeconds = 240f)
    {
        var round = Round!;
        var frames = (int)(maxSeconds / Dt);
        var playStart = -1f;
        var finished = new HashSet<LumitagPlayer>();
        for (var f = 0; f < frames; f++)
        {
            if (playStart < 0f && round.State == LumitagState.GreenLight)
            {
                playStart = Time.ScaledTime;
            }

            RecordCrossings(round, finished);
            if (Trace is { } trace && f % 60 == 0)
            {
                trace($"{Time.ScaledTime:F1} {round.State} " + string.Join(" | ", round.spawned.Select(p => $"{(int)p.slotId}{(p.player.IsDead ? "x" : p.player.isFinish ? "f" : "")} {p.player.Position.X:F1},{p.player.Position.Z:F1}")));
            }

            if (round.State == LumitagState.End)
            {
                RecordCrossings(round, finished);
                PlaySeconds = Time.ScaledTime - playStart;
                ReleaseAll();
                game.RunSeconds(PocketParty.Game.Core.Data.GameConfig.DelayShowEndGameResult + 0.2f);
                return true;
            }

            Steer(round, humans);
            FrameHook?.Invoke();
            game.RunFrames(1);
        }

        ReleaseAll();
        return false;
    }

    /// <summary>Where to write a line a second about the race, when watching a test.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>Runs every frame of play, after the keys are set.</summary>
    public Action? FrameHook { get; set; }

    /// <summary>Holds the keys that push human <paramref name="index"/>'s stick toward <paramref name="stick"/> (each axis on or off).</summary>
    public void Hold(int index, Vector2 stick)
    {
        var keys = JoystickKeys.ForIndex(index)!.Value;
        Set(keys.Up, stick.Y > 0.38f);
        Set(keys.Down, stick.Y < -0.38f);
        Set(keys.Right, stick.X > 0.38f);
        Set(keys.Left, stick.X < -0.38f);
    }

    public void ReleaseAll()
    {
        foreach (var k in down)
        {
            game.ReleaseKey(k);
        }

        down.Clear();
    }

    /// <summary>Crossings are the finished with a place won at the line (the one left on the course is placed without one).</summary>
    private void RecordCrossings(LumitagController round, HashSet<LumitagPlayer> finished)
    {
        var before = Crossings.Count;
        foreach (var info in round.spawned)
        {
            var rank = round.RankOf(info.slotId);
            if (info.player.isFinish && rank > 0 && rank <= round.finishCount && finished.Add(info.player))
            {
                Crossings.Add(info.slotId);
            }
        }

        // Two crossing in one frame are told apart by the places they took.
        Crossings.Sort(before, Crossings.Count - before, Comparer<PlayerSlotId>.Create((a, b) => round.RankOf(a).CompareTo(round.RankOf(b))));
    }

    private void Set(Key key, bool on)
    {
        if (on && down.Add(key))
        {
            game.PressKey(key);
        }
        else if (!on && down.Remove(key))
        {
            game.ReleaseKey(key);
        }
    }

    private void Steer(LumitagController round, Policy[] humans)
    {
        for (var i = 0; i < humans.Length && i < round.spawned.Count; i++)
        {
            var info = round.spawned[i];
            if (info.isBot)
            {
                break;
            }

            var stick = humans[i] switch
            {
                Policy.Human => HumanStick(round, info.player, people[i], i),
                Policy.Hold => new Vector2(0f, 1f),
                _ => Vector2.Zero,
            };
            Hold(i, stick);
        }
    }

    /// <summary>
    /// A person's thumb. Decisions are taken on what the screen shows (the light, the bar, the saw) and carried
    /// out one reaction time later.
    /// </summary>
    private Vector2 HumanStick(LumitagController round, LumitagPlayer me, Human person, int lane)
    {
        var now = Time.ScaledTime;

        // The eye follows the lane's saw all the time, so it knows which way it slides.
        var sawNow = round.chainSaws[lane].Position.X;
        person.SawHeading = sawNow - person.SawSeen;
        person.SawSeen = sawNow;
        var green = round.State == LumitagState.GreenLight;
        var left = round.countDownTimer?.Remain ?? 0f;

        // What the person wants to do right now, from what they see.
        var wantGo = green && !me.IsDead && !me.isFinish && left > person.StopMargin;
        if (me.IsDead)
        {
            // Back to the start when they stand up: the saw is ahead again.
            person.PastSaw = false;
            person.GoingForSaw = false;
        }

        if (round.State != person.SeenLight)
        {
            person.SeenLight = round.State;
            if (green)
            {
                // A fresh green phase: a new margin for when to let go, and one time in ten the thumb is late.
                person.StopMargin = 0.45f + (float)(rng.NextDouble() * 0.2f);
                person.Late = rng.NextDouble() < 0.1;
            }
        }

        var intent = Vector2.Zero;
        if (wantGo)
        {
            // Up the own lane; round the crate on its open side, then back to the middle of the lane.
            var pos = me.Position;
            var crate = LumitagScene.CrateAt(lane);
            var nearSaw = pos.Z > LumitagScene.SawZ - 0.4f && pos.Z < LumitagScene.SawZ + 3f;
            var aimX = pos.Z > crate.Z - 0.7f && pos.Z < crate.Z + 2.2f ? crate.X + 1.1f
                : nearSaw ? LumitagScene.LaneX(lane) + 0.8f : LumitagScene.LaneX(lane);
            var side = aimX - pos.X;
            intent = new Vector2(side > 0.25f ? -1f : side < -0.25f ? 1f : 0f, 1f);
            // The saw: judged from a step and a half before it (a thumb lifts a reaction late), and once the
            // person has set off past it they keep going.
            var sawGap = pos.Z - LumitagScene.SawZ;
            if (sawGap < 0.5f)
            {
                person.PastSaw = true;
            }

            if (!person.PastSaw && sawGap < 3.4f && sawGap > 1.2f && left < 1.4f)
            {
                // Not enough green left to get past the saw before stopping: wait short of it.
                intent = Vector2.Zero;
                person.GoingForSaw = false;
            }
            else if (!person.PastSaw && sawGap < 3.4f && !person.GoingForSaw)
            {
                if (SawNear(round, lane, person))
                {
                    intent = Vector2.Zero;
                }
                else if (person.Stick.Y == 0f)
                {
                    person.GoingForSaw = true;
                }
            }
        }

        if (intent.Y != person.Intent.Y)
        {
            person.Intent = intent;
            var reaction = 0.2f + (float)(rng.NextDouble() * 0.15f);
            if (intent == Vector2.Zero && person.Late && round.State == LumitagState.GreenLight && left <= person.StopMargin)
            {
                // This time the thumb stays on a beat too long.
                reaction += person.StopMargin + 0.15f;
                person.Late = false;
            }

            person.ActAt = now + reaction;
        }

        person.Intent = intent;
        if (now >= person.ActAt)
        {
            person.Stick = person.Intent;
        }
        else if (person.Stick.Y != 0f)
        {
            // Still walking until the thumb lifts: the steering follows the eye at once.
            person.Stick = new Vector2(intent.X, person.Stick.Y);
        }

        return person.Stick;
    }

    /// <summary>The lane's saw will be in the way unless it is on the far half of its rail and sliding further off.</summary>
    private static bool SawNear(LumitagController round, int lane, Human person)
    {
        var x = round.chainSaws[lane].Position.X;
        var centre = LumitagScene.LaneX(lane);
        var farEnd = centre - LumitagScene.SawReach;
        var leaving = person.SawHeading < 0f || x - farEnd < 0.12f;
        return !(x < centre - 0.3f && leaving);
    }

    private sealed class Human
    {
        public LumitagState SeenLight;
        public float StopMargin = 0.5f;
        public bool Late;
        public Vector2 Intent;
        public Vector2 Stick;
        public float ActAt;
        public bool PastSaw;
        public float SawSeen;
        public float SawHeading;
        public bool GoingForSaw;

        public void Reset()
        {
            PastSaw = false;
            GoingForSaw = false;
            SeenLight = LumitagState.None;
            Late = false;
            Intent = Vector2.Zero;
            Stick = Vector2.Zero;
            ActAt = 0f;
        }
    }
}
