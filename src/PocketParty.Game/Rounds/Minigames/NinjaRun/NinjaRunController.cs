using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// NinjaRun: the runners run in place side by side while the course scrolls toward them; each flips its gravity
/// to run on the floor or the ceiling. A trap, or the trailing edge of the view, puts a runner out; the first at
/// the finish wins, else the last one running. Whoever is out takes the number of runners still in; when the
/// finish is reached, the others still running follow by how far along they are.
/// </summary>
public sealed class NinjaRunController : GameplayController<NinjaRunnerPlayer, PlayerInfor, NinjaRunGameState>
{
    public GateController? _gateController;
    public NinjaRunCameraManager? cameraManager;
    public TransformMove? worldMove;
    public Vector3 worldMoveDirection = new(-1f, 0f, 0f);
    public NinjaRunTuning tuning = NinjaRunTuning.Default;
    public List<AudioClip?> eliminationSounds = [];
    public ParticleSystem? _particleSystem;

    /// <summary>The finish line's X in the level's own space (the level starts under the runners).</summary>
    public float finishX;

    private readonly List<PlayerInfor> outThisStep = new(4);

    public NinjaRunController()
        : base(NinjaRunGameState.Countdown, NinjaRunGameState.Playing, NinjaRunGameState.End)
    {
    }

    public override void ShowPopup()
    {
        base.ShowPopup();

        // The countdown: the running effect waits for the start.
        _particleSystem?.Stop();
        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.Show();
            popup.SetIcon(ButtonIconType.None);
        }

        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        foreach (var info in spawned)
        {
            cameraManager?.AddPlayer(info.player);
        }

        if (mainCam is not null)
        {
            var canvas = UiObjects.CreateCanvas("NinjaRunTags", -10);
            foreach (var tag in SlotTag.OverHeads(spawned, UiObjects.RectOf(canvas.GameObject), mainCam, TagPillHeight, TagAbovePivot, SlotTag.ButtonKeys))
            {
                var runner = Find(tag.Slot)!.player;
                tag.GoneWhen(() => runner.isDeath);
            }
        }
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action>(controlled.Count);
        var slots = new List<PlayerSlotId>(controlled.Count);
        foreach (var runner in controlled)
        {
            actions.Add(runner.FlipDirection);
            slots.Add(SlotOf(runner));
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.UpArrow);
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
    }

    /// <summary>Once no human is left: the bot furthest along wins, the other bots still running follow by how far along they are.</summary>
    public override void Skip()
    {
        RankTheOut();
        if (!IsPlaying)
        {
            return;
        }

        RankStillRunning(1);
        EndRound();
    }

    /// <summary>
    /// A runner is out: it takes the number of runners still in (itself included); the last one left wins. Runners
    /// put out by the same physics step (level with each other, carried onto the trailing edge together) are ranked
    /// together right after it, in an order drawn by lot, rather than in the order the step reports them (slot order).
    /// </summary>
    public void OneDeath(NinjaRunnerPlayer theDeadOne)
    {
        if (!IsPlaying || Find(theDeadOne) is not { } info || !IsStillIn(info) || outThisStep.Contains(info))
        {
            return;
        }

        outThisStep.Add(info);
    }

    /// <summary>Ranks the runners put out since the last look (see <see cref="OneDeath"/>).</summary>
    public void RankTheOut()
    {
        while (outThisStep.Count > 0 && IsPlaying)
        {
            var k = outThisStep.Count == 1 ? 0 : (GameRandom.Range(0, outThisStep.Count) + Math.Abs(Core.Flow.GameManager.gameRoundPlayer)) % outThisStep.Count;
            var info = outThisStep[k];
            outThisStep.RemoveAt(k);
            Out(info);
        }

        outThisStep.Clear();
    }

    /// <summary>A runner touched the finish: during the race it wins, and the others still running follow by how far along they are.</summary>
    public void OnPlayerWin(NinjaRunnerPlayer winner)
    {
        RankTheOut();
        if (!IsPlaying || Find(winner) is not { } info || !IsStillIn(info))
        {
            return;
        }

        Rank(FirstAtTheLine(info), 1);
        RankStillRunning(2);
        EndRound();
    }

    /// <summary>
    /// Runners level with each other reach the finish in the same physics step, and the step reports them one
    /// after the other in no fair order: of those at the line now, the one furthest along wins, and a dead heat
    /// goes to one of them by lot.
    /// </summary>
    private PlayerInfor FirstAtTheLine(PlayerInfor reported)
    {
        var x = reported.player.Transform.Position.X;
        var best = x;
        var tied = 0;
        foreach (var info in allPlayerInfor)
        {
            var other = info.player.Transform.Position.X;
            if (other > best + DeadHeat)
            {
                best = other;
            }
        }

        foreach (var info in allPlayerInfor)
        {
            if (MathF.Abs(info.player.Transform.Position.X - best) <= DeadHeat && AtTheLine(info.player))
            {
                tied++;
            }
        }

        if (tied == 0)
        {
            return reported;
        }

        // The round count turns the draw on, so draws taken at the same point of every round still share the heats out.
        var pick = (GameRandom.Range(0, tied) + Math.Abs(Core.Flow.GameManager.gameRoundPlayer)) % tied;
        foreach (var info in allPlayerInfor)
        {
            if (MathF.Abs(info.player.Transform.Position.X - best) <= DeadHeat && AtTheLine(info.player) && pick-- == 0)
            {
                return info;
            }
        }

        return reported;
    }

    /// <summary>Whether the runner's front has reached the finish line (which the level has carried to it).</summary>
    private bool AtTheLine(NinjaRunnerPlayer runner)
    {
        var line = (worldMove?._colParent?.Position.X ?? 0f) + finishX;
        return runner.Transform.Position.X + RunnerReach >= line - FinishHalfWidth;
    }

    protected override void FixedUpdate() => RankTheOut();

    protected override void LateUpdate() => RankTheOut();

    protected override PlayerInfor CreateRecord(NinjaRunnerPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void HandleGameplay()
    {
        _particleSystem?.Play();
        MusicSystem.Instance?.PlayMusic();
        foreach (var info in allPlayerInfor)
        {
            info.player.StartRunning();
        }

        _gateController?.SetGateOpen(true, false);
        worldMove?.Move(worldMoveDirection);
    }

    protected override void HandleEnd()
    {
        _particleSystem?.Stop();
        foreach (var info in allPlayerInfor)
        {
            info.player.isRunning = false;
        }

        worldMove?.StopMove();
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.ButtonInput, animated: true);
    }

    private void Out(PlayerInfor info)
    {
        var theDeadOne = info.player;
        cameraManager?.RemovePlayer(theDeadOne);
        var decided = RankKnockOut(info);
        theDeadOne.SelfDestroy(5f);
        if (controlled.Count == 0)
        {
            GameplayHud.ShowSkipButton(this);
        }

        if (decided)
        {
            EndRound();
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(eliminationSounds);
    }

    /// <summary>
    /// The runners still in the race and not yet ranked take <paramref name="first"/>, the next, ... by world X,
    /// furthest first (spawn order on equal X).
    /// </summary>
    private void RankStillRunning(int first)
    {
        var rank = first;
        while (true)
        {
            PlayerInfor? best = null;
            foreach (var info in allPlayerInfor)
            {
                if (!IsRanked(info.slotId) && (best is null || info.player.Transform.Position.X > best.player.Transform.Position.X))
                {
                    best = info;
                }
            }

            if (best is null)
            {
                return;
            }

            Rank(best, rank++);
        }
    }

    private const float TagPillHeight = 52f;

    /// <summary>Runners closer than this along X reach the finish together.</summary>
    private const float DeadHeat = 0.05f;

    /// <summary>From a runner's middle to the front of its body, and half the finish line's thickness.</summary>
    private const float RunnerReach = 0.3f;
    private const float FinishHalfWidth = 0.2f + 0.15f;

    /// <summary>The tags float this far above the runner's turning point: just over the head of a runner on the floor.</summary>
    private const float TagAbovePivot = 0.95f;
}
