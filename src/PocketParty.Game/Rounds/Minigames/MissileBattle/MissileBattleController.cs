using System.Collections;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.MissileBattle;

/// <summary>
/// MissileBattle: a timed free-for-all in a walled arena. Every rocket that downs a fighter is a point for its
/// shooter; downed fighters get back up, so nobody drops out. When the clock runs out the fighters are ranked by
/// points, equal points sharing a place.
/// </summary>
public sealed class MissileBattleController : GameplayController
{
    public Template? playerPrefab;
    public Template? botPrefab;
    public List<MissileBattlePlayer> controlled = [];
    public List<MissileBattlePlayer> bots = [];
    public List<PlayerInfor> allPlayerInfor = [];
    public Transform? bulletPlacement;
    public float roundDuration = 60f;

    private readonly List<int> scores = [];
    private readonly List<PlayerInfor> rankOrder = [];
    private MissileBattleState state;
    private bool clockRunning;
    private float clockSeconds;
    private int clockTicks;

    public MissileBattleState State
    {
        get => state;
        set
        {
            state = value;
            RunStateHandler();
        }
    }

    public List<MissileBattlePlayer> Controlled => controlled;

    public List<MissileBattlePlayer> Bots => bots;

    /// <summary>The points and clock along the top of the screen.</summary>
    public MissileBattleScorePopup? ScoreBar => GetRoundPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore);

    /// <summary>The seconds the round clock shows now.</summary>
    public float TimeShown { get; private set; }

    public override void Init()
    {
        base.Init();
        state = MissileBattleState.Countdown;
        HandleCountDown();
    }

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

    public override void SpawnPlayers()
    {
        base.SpawnPlayers();
        controlled = [];
        var count = GameManager.Instance?.playerCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            var slot = (PlayerSlotId)(i + 1);
            if (Spawn(playerPrefab, i, slot) is not { } fighter)
            {
                continue;
            }

            var equipment = PlayerEquipment.GetSlotEquipment(slot);
            fighter.ChangeSkin(equipment.skinId);
            fighter.ChangeSkinColor(equipment.colorId);
            fighter.ChangeEmotion(EmotionId.Default);
            controlled.Add(fighter);
            allPlayerInfor.Add(new PlayerInfor(fighter, slot, false));
        }
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        bots = [];
        var gm = GameManager.Instance;
        var humans = gm?.playerCount ?? 0;
        var count = gm?.botCount ?? 0;
        for (var j = 0; j < count; j++)
        {
            var slot = (PlayerSlotId)(humans + j + 1);
            if (Spawn(botPrefab, humans + j, slot) is not { } fighter)
            {
                continue;
            }

            fighter.ChangeSkin(Skins.GetBotSkinId);
            fighter.ChangeSkinColor(PlayerEquipment.GetColor(slot));
            fighter.ChangeEmotion(EmotionId.Npc);
            bots.Add(fighter);
            allPlayerInfor.Add(new PlayerInfor(fighter, slot, true));
        }

        FighterTag.ForRound(this);
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action<Vector2>>(controlled.Count);
        var slots = new List<PlayerSlotId>(controlled.Count);
        foreach (var fighter in controlled)
        {
            actions.Add(fighter.MoveFromJoyStick);
            slots.Add(SlotOf(fighter));
        }

        GetRoundPopup<JoystickInputPopup>(PopupId.JoystickInput)?.SubscribeJoystick(actions, slots);
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.JoystickInput, animated: false);
        HideRoundPopup(PopupId.MissileBattleScore, animated: false);
    }

    public override void PlayAgain()
    {
        foreach (var info in allPlayerInfor)
        {
            info.player.SelfDestroy(0f);
        }

        allPlayerInfor = [];
        state = MissileBattleState.Countdown;
        HandleCountDown();
    }

    /// <summary>A point for <paramref name="playerGetScore"/>; the score bar shows everyone's points at once.</summary>
    public void AddScore(MissileBattlePlayer playerGetScore)
    {
        if (Find(playerGetScore) is not { } info)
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

    public PlayerSlotId SlotOf(MissileBattlePlayer fighter) => Find(fighter)?.slotId ?? PlayerSlotId.None;

    public PlayerInfor? Find(MissileBattlePlayer fighter)
    {
        foreach (var info in allPlayerInfor)
        {
            if (info.player == fighter)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>
    /// Dense ranking by points: the most points take 1, the next distinct score 2, and so on; fighters on equal
    /// points share a place and keep their slot order among themselves.
    /// </summary>
    public void RankByScore()
    {
        leaderBoard.Clear();
        rankOrder.Clear();
        foreach (var info in allPlayerInfor)
        {
            // Stable insertion: a fighter goes after everyone with at least as many points.
            var at = rankOrder.Count;
            while (at > 0 && rankOrder[at - 1].score < info.score)
            {
                at--;
            }

            rankOrder.Insert(at, info);
        }

        var rank = 0;
        var last = int.MinValue;
        foreach (var info in rankOrder)
        {
            if (rank == 0 || info.score != last)
            {
                rank++;
                last = info.score;
            }

            AddToLeaderBoard(new LeaderBoardData(info.slotId, rank, info.isBot));
        }
    }

    protected override void Update()
    {
        base.Update();
        if (clockRunning && state == MissileBattleState.Playing)
        {
            StepClock();
        }
    }

    private void UpdateTime(float seconds)
    {
        TimeShown = seconds;
        ScoreBar?.UpdateTime(seconds);
    }

    private MissileBattlePlayer? Spawn(Template? template, int spot, PlayerSlotId slot)
    {
        if (template is null || spot >= playerPositions.Count)
        {
            Log.Error($"MissileBattle cannot place fighter {spot + 1}: missing template or spawn point.");
            return null;
        }

        var point = playerPositions[spot];
        var fighter = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<MissileBattlePlayer>();
        if (fighter is null)
        {
            Log.Error("A MissileBattle fighter template has no MissileBattlePlayer.");
            return null;
        }

        fighter.SlotColor = SkinColors.GetColor(PlayerEquipment.GetColor(slot));
        fighter.Init(point.Position, point.Rotation, playerPlacement);
        return fighter;
    }

    private void RunStateHandler()
    {
        switch (state)
        {
            case MissileBattleState.Countdown:
                HandleCountDown();
                break;
            case MissileBattleState.Playing:
                HandleGameplay();
                break;
            case MissileBattleState.End:
                HandleEnd();
                break;
        }
    }

    private void HandleCountDown()
    {
        Setup();
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        yield return new WaitForSeconds(GameConfig.StartCountDown);
        state = MissileBattleState.Playing;
        HandleGameplay();
    }

    private void HandleGameplay()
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
                state = MissileBattleState.End;
                HandleEnd();
                return;
            }

            UpdateTime(roundDuration - clockTicks);
        }
    }

    private void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.JoystickInput, animated: true);
        foreach (var info in allPlayerInfor)
        {
            info.player.Halt();
        }

        RankByScore();
        Celebrate();
        ShowEndGameLeaderBoard();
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
