using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// TugOfWar: two against two on one rope tied to a block. Every tap is one pull; every few tenths of a second the
/// pulls of both teams are compared and the block slides toward the side that pulled more, by the difference. The
/// team that drags the block over its own line wins; the other team is pulled over. There is no clock.
/// </summary>
public sealed class TugOfWarController : GameplayController<TugOfWarPlayer, PlayerInfor, TugOfWarGameState>
{
    private const float TagHeight = 56f;
    private const float AboveFeet = 2.2f;
    private const float BackTagLift = 0.55f;

    public TugOfWarTuning tuning = TugOfWarTuning.Default;
    public GameObject? ropeAssistant;
    public MovingBlock? movingBlock;
    public RopeChain? rope;
    public float movingFactor = 0.5f;
    public float timeCompareSpace = 0.5f;
    public AudioClip? whistleSound;
    public AudioClip? stretchSound;
    public AudioClip? screamSound;
    public LoopingSoundHandle? stretchLoopSound;

    private readonly WaitForSeconds compareWait = new(0f);
    private float blockStartX;

    public TugOfWarController()
        : base(TugOfWarGameState.Countdown, TugOfWarGameState.Playing, TugOfWarGameState.End)
    {
    }

    public int Team1ForceScore => ForceOf(1);

    public int Team2ForceScore => ForceOf(2);

    /// <summary>The team that won, 0 while undecided.</summary>
    public int WinnerTeam { get; private set; }

    /// <summary>The round's play time when it was decided.</summary>
    public float EndTime { get; private set; }

    /// <summary>Comparisons made since play started.</summary>
    public int Comparisons { get; private set; }

    protected override RoundSeating Seating => RoundSeating.TwoVersusTwo;

    public override void Setup()
    {
        WinnerTeam = 0;
        Comparisons = 0;
        blockStartX = movingBlock?.Transform.Position.X ?? 0f;
        base.Setup();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.ButtonInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
    }

    /// <summary>
    /// Everyone seated: a tag over each head, gone when its puller is thrown over the rope. The humans' keys go by
    /// slot, as the buttons do; a back puller's tag floats a little higher, clear of its front mate's.
    /// </summary>
    public override void SpawnBots()
    {
        base.SpawnBots();
        if (mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("PullerTags", -10);
        var parent = UiObjects.RectOf(canvas.GameObject);
        var humans = 0;
        foreach (var info in BySlot(spawned))
        {
            var keys = info.isBot ? string.Empty : SlotTag.ButtonKeys(humans++);
            var back = MathF.Abs(info.homeX - blockStartX) > TugOfWarScene.FrontGap + (TugOfWarScene.PullerSpacing * 0.5f);
            var puller = info.player;
            SlotTag.Create(parent, info.slotId, info.isBot, keys, TagHeight, new Vector2(0.5f, 0.5f))
                .Follow(puller.Transform, mainCam, back ? AboveFeet + BackTagLift : AboveFeet)
                .GoneWhen(() => puller.IsDown);
        }
    }

    /// <summary>Button i pulls for the i-th human by slot number, under that human's side of the rope.</summary>
    public override void BindButton()
    {
        base.BindButton();
        var humans = new List<PlayerInfor>(4);
        foreach (var info in BySlot(allPlayerInfor))
        {
            if (!info.isBot)
            {
                humans.Add(info);
            }
        }

        var actions = new List<System.Action>(humans.Count);
        var slots = new List<PlayerSlotId>(humans.Count);
        var teams = new List<int>(humans.Count);
        foreach (var info in humans)
        {
            actions.Add(info.player.Pull);
            slots.Add(info.slotId);
            teams.Add(info.teamId);
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.None);
            TugOfWarControls.PlaceButtons(popup, teams);
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
        KillStretchLoop();
    }

    /// <summary>One pull for <paramref name="player"/>'s team, counted toward the next comparison.</summary>
    public void AddTeamForceScore(TugOfWarPlayer player)
    {
        foreach (var info in allPlayerInfor)
        {
            if (info.player == player)
            {
                info.AddForceScore();
                return;
            }
        }
    }

    /// <summary>
    /// The block is over a line: <paramref name="teamId"/>'s members take 1 and cheer, everyone else takes 2 and is
    /// pulled over. Only the first decision of a round counts.
    /// </summary>
    public void SetTeamWin(int teamId)
    {
        if (!IsPlaying)
        {
            return;
        }

        WinnerTeam = teamId;
        EndTime = playTime;
        foreach (var info in allPlayerInfor)
        {
            var won = info.teamId == teamId;
            leaderBoard.Add(new LeaderBoardData(info.slotId, won ? 1 : 2, info.isBot));
            if (won)
            {
                info.player.Win();
            }
            else
            {
                info.player.Lose();
            }
        }

        EndRound();
    }

    protected override void LateUpdate()
    {
        // The teams slide with the block they drag, so the rope stays taut between them.
        if (!IsPlaying || movingBlock is not { IsAlive: true } block)
        {
            return;
        }

        var shift = block.Transform.Position.X - blockStartX;
        foreach (var info in allPlayerInfor)
        {
            var t = info.player.Transform;
            var p = t.Position;
            t.Position = new Vector3(info.homeX + shift, p.Y, p.Z);
        }
    }

    /// <summary>The records ordered by slot number (a handful, at setup only).</summary>
    private static List<PlayerInfor> BySlot(List<PlayerInfor> records)
    {
        var sorted = new List<PlayerInfor>(records.Count);
        foreach (var info in records)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].slotId > info.slotId)
            {
                at--;
            }

            sorted.Insert(at, info);
        }

        return sorted;
    }

    private int ForceOf(int team)
    {
        var sum = 0;
        foreach (var info in allPlayerInfor)
        {
            if (info.teamId == team)
            {
                sum += info.forceScore;
            }
        }

        return sum;
    }

    protected override PlayerInfor CreateRecord(TugOfWarPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot, team);

    protected override void HandleGameplay()
    {
        EventDispatcher.Instance.Dispatch(EventName.OnStartGameRound, null);
        MusicSystem.Instance?.PlayMusic();
        ropeAssistant?.SetActive(false);
        SoundSystem.Instance?.PlaySoundOneShot(whistleSound);
        KillStretchLoop();
        stretchLoopSound = SoundSystem.Instance?.PlayLoopingSound(stretchSound);
        if (rope is not null)
        {
            rope.Strain = 1f;
        }

        StartRoutine(Compare());
    }

    /// <summary>The force comparison: at once, then every <see cref="timeCompareSpace"/> scaled seconds until the end.</summary>
    private IEnumerator Compare()
    {
        while (true)
        {
            if (!IsPlaying)
            {
                KillStretchLoop();
                yield break;
            }

            var difference = Team1ForceScore - Team2ForceScore;
            foreach (var info in allPlayerInfor)
            {
                info.RefreshForceScore();
            }

            Comparisons++;
            movingBlock?.DOMoveX(movingFactor * difference);
            compareWait.Seconds = timeCompareSpace;
            yield return compareWait;
        }
    }

    protected override void HandleEnd()
    {
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        SoundSystem.Instance?.PlaySoundOneShot(screamSound);
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.ButtonInput, animated: true);
    }

    private void KillStretchLoop()
    {
        stretchLoopSound?.Kill();
        stretchLoopSound = null;
    }
}
