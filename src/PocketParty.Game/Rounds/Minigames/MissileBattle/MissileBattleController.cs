using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// MissileBattle: a timed free-for-all in a walled arena. Every rocket that downs a fighter is a point for its
/// shooter; downed fighters get back up, so nobody drops out. When the clock runs out the fighters are ranked by
/// points, equal points sharing a place.
/// </summary>
public sealed class MissileBattleController : GameplayController<MissileBattlePlayer, PlayerInfor, MissileBattleState>
{
    public const float TagHeight = 2.35f;

    public Transform? bulletPlacement;
    public MissileBattleTuning tuning = MissileBattleTuning.Default;
    public float roundDuration = 60f;

    private readonly List<int> scores = [];
    private bool clockRunning;
    private float clockSeconds;
    private int clockTicks;

    public MissileBattleController()
        : base(MissileBattleState.Countdown, MissileBattleState.Playing, MissileBattleState.End)
    {
    }

    public List<MissileBattlePlayer> Controlled => controlled;

    public List<MissileBattlePlayer> Bots => bots;

    /// <summary>The points and clock along the top of the screen.</summary>
    public MissileBattleScorePopup? ScoreBar => GetRoundPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore);

    /// <summary>The seconds the round clock shows now.</summary>
    public float TimeShown { get; private set; }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.JoystickInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 1);
        ScoreBar?.Show();
        UpdateTime(roundDuration);
        ScoreBar?.ResetScore();
    }

    /// <summary>After everyone is in the arena: a tag over each fighter with its points, faded while it is down.</summary>
    public override void SpawnBots()
    {
        base.SpawnBots();
        if (mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("FighterTags", -10);
        foreach (var tag in SlotTag.OverHeads(spawned, UiObjects.RectOf(canvas.GameObject), mainCam, 64f, TagHeight, SlotTag.StickKeys))
        {
            var info = Find(tag.Slot)!;
            tag.ShowScore(() => info.score, info.player.SlotColor).FadeWhile(() => info.player.IsDead);
        }
    }

    public override void BindButton()
    {
        base.BindButton();
        HumanActions<Action<Vector2>>(static fighter => fighter.MoveFromJoyStick, out var actions, out var slots);

        GetRoundPopup<JoystickInputPopup>(PopupId.JoystickInput)?.SubscribeJoystick(actions, slots);
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.JoystickInput, animated: false);
        HideRoundPopup(PopupId.MissileBattleScore, animated: false);
    }

    /// <summary>A point for <paramref name="playerGetScore"/>; the score bar shows everyone's points at once.</summary>
    public void AddScore(MissileBattlePlayer playerGetScore)
    {
        // After the whistle the result is fixed: a rocket still in the air scores nothing.
        if (!IsPlaying || Find(playerGetScore) is not { } info)
        {
            return;
        }

        info.score++;
        scores.Clear();
        foreach (var p in allPlayerInfor)
        {
            scores.Add(p.score);
        }

        ScoreBar?.UpdateScore(scores);
    }

    /// <summary>
    /// Dense ranking by points: the most points take 1, the next distinct score 2, and so on; fighters on equal
    /// points share a place and keep their slot order among themselves.
    /// </summary>
    public void RankByScore() => RankByPoints(static info => info.score);

    protected override void Update()
    {
        base.Update();
        if (clockRunning && IsPlaying)
        {
            StepClock();
        }
    }

    private void UpdateTime(float seconds)
    {
        TimeShown = seconds;
        ScoreBar?.UpdateTime(seconds);
    }

    protected override PlayerInfor CreateRecord(MissileBattlePlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void Place(MissileBattlePlayer character, Transform point, PlayerSlotId slot, bool isBot)
    {
        character.SlotColor = SkinColors.GetColor(PlayerEquipment.GetColor(slot));
        base.Place(character, point, slot, isBot);
    }

    protected override void HandleGameplay()
    {
        clockSeconds = 0f;
        clockTicks = 0;
        clockRunning = true;
        UpdateTime(roundDuration);
        MusicSystem.Instance?.PlayMusic();
        foreach (var fighter in controlled)
        {
            fighter.ResumeHeldStick();
        }
    }

    /// <summary>
    /// The round clock, stepped every frame on scaled time: it shows the round length, then one second less each
    /// second down to 0, and ends the round a second after 0. Ticks are counted from the start of play rather than
    /// from the frame that showed the last one, so the frames between ticks do not add up to a longer round.
    /// </summary>
    private void StepClock()
    {
        clockSeconds += Time.DeltaTime;
        while (clockTicks <= (int)roundDuration && clockSeconds >= clockTicks + 1)
        {
            clockTicks++;
            if (clockTicks > (int)roundDuration)
            {
                clockRunning = false;
                EndRound();
                return;
            }

            UpdateTime(roundDuration - clockTicks);
        }
    }

    protected override void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.JoystickInput, animated: true);
        foreach (var info in allPlayerInfor)
        {
            info.player.Halt();
        }

        RankByScore();
        Celebrate();
    }

    /// <summary>Whoever took first place (and is standing) cheers; the rest look glum.</summary>
    private void Celebrate()
    {
        foreach (var row in leaderBoard)
        {
            foreach (var info in allPlayerInfor)
            {
                if (info.slotId != row.playerSlotId || info.player.IsDead)
                {
                    continue;
                }

                var won = row.rank == 1;
                info.player.PlayAnimation(won ? Characters.Rig.CharacterClips.Victory : Characters.Rig.CharacterClips.Lose, MissileBattlePlayer.BlendSeconds);
                info.player.ChangeEmotion(won ? EmotionId.Victory : EmotionId.Lose);
            }
        }
    }
}
