using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.TeamHammer;

/// <summary>
/// TeamHammer: two teams smash against the clock. Every landed blow scores a point for its team; the big hammer
/// rises during the countdown and leans toward the trailing team; when the time is up it comes down on the team
/// with fewer points, whose members rank 2 while the others rank 1. Equal totals spare everyone: all rank 1.
/// Once the ranks are fixed, a blow still under way scores nothing, so the totals shown always match who was hit.
/// </summary>
public sealed class TeamHammerController : GameplayController<TeamHammerPlayer, PlayerInfor, TeamHammerState>
{
    /// <summary>From the hit handler to the end of the round, scaled seconds.</summary>
    public const float EndDelay = 1f;

    public TeamHammerTuning tuning = TeamHammerTuning.Default;
    public BigHammer? bigHammer;
    public Effect? leftLoseEffect;
    public Effect? rightLoseEffect;
    public AudioClip? whistleSound;
    public float roundTime = 10f;

    /// <summary>The time the clock shows while the round plays, seconds (the bench keeps topping it up).</summary>
    public float timeLeft;

    private readonly WaitForSeconds oneSecond = new(1f);
    private readonly WaitForSeconds endDelay = new(EndDelay);
    private readonly List<PlayerInfor> bySlot = [];
    private TeamHammerScorePopup? scorePopup;
    private bool ranksFixed;
    private int loser;

    public TeamHammerController()
        : base(TeamHammerState.Countdown, TeamHammerState.Playing, TeamHammerState.End)
    {
    }

    public int Team1ForceScore => TeamScore(1);

    public int Team2ForceScore => TeamScore(2);

    /// <summary>The team the big hammer came down on: 1 or 2, 0 for a tie, and 0 until the time is up.</summary>
    public int LosingTeam => loser;

    /// <summary>Whether the hit handler has fixed the ranks (later blows score nothing).</summary>
    public bool RanksFixed => ranksFixed;

    protected override RoundSeating Seating => RoundSeating.TwoVersusTwo;

    public override void Setup()
    {
        roundTime = tuning.RoundTime;
        ranksFixed = false;
        loser = 0;
        base.Setup();
        if (bigHammer is not null)
        {
            bigHammer.Init(GameConfig.StartCountDown);
            bigHammer.RiseUp();
        }
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.ButtonInput)?.Show();
        scorePopup = GetRoundPopup<TeamHammerScorePopup>(PopupId.TeamHammerScore);
        if (scorePopup is not null)
        {
            scorePopup.Show();
            scorePopup.UpdateTime(roundTime);
            scorePopup.UpdateScore(0, 0);
        }

        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 2);
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        OrderBySlot();
        if (mainCam is not null)
        {
            var canvas = UiObjects.CreateCanvas("SmasherTags", -10);
            SlotTag.OverHeads(bySlot, UiObjects.RectOf(canvas.GameObject), mainCam, 56f, 2.15f, SlotTag.ButtonKeys);
        }
    }

    /// <summary>Control i swings the hammer of the i-th human by slot number.</summary>
    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<System.Action>();
        var slots = new List<PlayerSlotId>();
        foreach (var info in bySlot)
        {
            if (!info.isBot)
            {
                actions.Add(info.player.Smash);
                slots.Add(info.slotId);
            }
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.None);
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
        HideRoundPopup(PopupId.TeamHammerScore, animated: false);
    }

    /// <summary>
    /// A blow of <paramref name="player"/> has landed: one point for it and its team, and the totals shown. A blow
    /// landing after the ranks were fixed scores nothing.
    /// </summary>
    public void AddScore(TeamHammerPlayer player)
    {
        if (ranksFixed || Find(player) is not { } info)
        {
            return;
        }

        info.score++;
        scorePopup?.UpdateScore(Team1ForceScore, Team2ForceScore);
    }

    protected override void HandleGameplay()
    {
        StartRoutine(Clock());
        SoundSystem.Instance?.PlaySoundOneShot(whistleSound);
        MusicSystem.Instance?.PlayMusic();
    }

    protected override void HandleOtherState(TeamHammerState entered)
    {
        if (entered == TeamHammerState.HitLoser)
        {
            HandleHitLoser();
        }
    }

    protected override void HandleEnd()
    {
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.ButtonInput, animated: true);
        foreach (var info in spawned)
        {
            info.player.ChangeEmotion(info.teamId == loser ? EmotionId.Lose : EmotionId.Victory);
        }
    }

    /// <summary>
    /// The clock: shows the time left, leans the hammer, waits a second, and again, until it has shown 0 (or the
    /// last fraction of a second) for a whole second. With 10 seconds it shows 10 down to 0 and the time is up 11
    /// seconds after play began.
    /// </summary>
    private IEnumerator Clock()
    {
        timeLeft = roundTime;
        while (timeLeft >= 0f && !IsOver)
        {
            scorePopup?.UpdateTime(timeLeft);
            bigHammer?.PretendHit(Team1ForceScore - Team2ForceScore);
            yield return oneSecond;
            timeLeft -= 1f;
        }

        if (!IsOver && State == TeamHammerState.Playing)
        {
            State = TeamHammerState.HitLoser;
        }
    }

    /// <summary>Time is up: the ranks are fixed from the totals, the big hammer swings at the losers, the round ends a second later.</summary>
    private void HandleHitLoser()
    {
        ranksFixed = true;
        var team1 = Team1ForceScore;
        var team2 = Team2ForceScore;
        loser = team1 > team2 ? 2 : team2 > team1 ? 1 : 0;
        if (loser != 0)
        {
            bigHammer?.Hit(OnHammerLanded, loser);
        }

        foreach (var info in allPlayerInfor)
        {
            leaderBoard.Add(new LeaderBoardData(info.slotId, info.teamId == loser ? 2 : 1, info.isBot));
        }

        StartRoutine(EndAfterDelay());
    }

    private IEnumerator EndAfterDelay()
    {
        yield return endDelay;
        EndRound();
    }

    private void OnHammerLanded()
    {
        foreach (var info in spawned)
        {
            if (info.teamId == loser)
            {
                info.player.Hit();
            }
        }

        (loser == 1 ? leftLoseEffect : rightLoseEffect)?.Play();
    }

    private int TeamScore(int team)
    {
        var sum = 0;
        foreach (var info in spawned)
        {
            if (info.teamId == team)
            {
                sum += info.score;
            }
        }

        return sum;
    }

    private void OrderBySlot()
    {
        bySlot.Clear();
        bySlot.AddRange(spawned);
        bySlot.Sort(static (a, b) => a.slotId.CompareTo(b.slotId));
    }

    protected override PlayerInfor CreateRecord(TeamHammerPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot, team);
}
