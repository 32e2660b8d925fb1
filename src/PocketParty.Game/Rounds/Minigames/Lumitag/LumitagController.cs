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
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.Lumitag;

/// <summary>
/// Lumitag: a red light / green light race up a course with saws and a creeping laser wall. Everyone may walk in
/// green light; in red light any movement blows the runner off its feet, and the fallen stand up at their start
/// when a red phase ends. Runners take their places in the order they cross the finish line, and the one left on
/// the course takes the last place. The song of each green phase is played at the pitch that makes it end exactly
/// when the light turns red.
/// </summary>
public sealed class LumitagController : GameplayController
{
    public Template? playerPrefab;
    public Template? botPrefab;
    public MovingBlock? movingBlock;
    public Vector2 greenLightRange = new(2.6f, 5f);
    public Vector2 redLightRange = new(1.6f, 2.8f);
    public AudioSource? greenLightAudioSource;
    public AudioClip? redLightSound;
    public List<LumitagLight> lumitagLights = [];
    public List<ChainSaw> chainSaws = [];
    public int finishCount;
    public float greenLightSoundDuration;
    public List<LumitagPlayer> controlled = [];
    public List<LumitagPlayer> bots = [];
    public List<PlayerInfor> allPlayerInfor = [];
    public CountDownTimer? countDownTimer;

    /// <summary>The whole stage's colour, following the light.</summary>
    public StageTint? stageTint;

    private readonly List<PlayerInfor> everyone = [];
    private readonly Action onGreenStart;
    private readonly Action onRedStart;
    private readonly Action onPhaseUpdate;
    private readonly Action onGreenEnd;
    private readonly Action onRedEnd;
    private LumitagState state;

    public LumitagController()
    {
        onGreenStart = () => ShowPanels(green: true);
        onRedStart = () => ShowPanels(green: false);
        onPhaseUpdate = () => LumitagGameplayPopup?.SetTime(countDownTimer?.RemainRatio ?? 0f);
        onGreenEnd = EndGreenPhase;
        onRedEnd = EndRedPhase;
    }

    public LumitagState State
    {
        get => state;
        set
        {
            state = value;
            RunStateHandler();
            SetLight();
        }
    }

    public LumitagGameplayPopup? LumitagGameplayPopup => GetRoundPopup<LumitagGameplayPopup>(PopupId.LumitagGameplay);

    /// <summary>Every runner of the round, humans first, finished or not (the records of the unfinished are <see cref="allPlayerInfor"/>).</summary>
    public IReadOnlyList<PlayerInfor> Everyone => everyone;

    /// <summary>Seconds the current phase lasts in all.</summary>
    public float PhaseDuration => countDownTimer?.Duration ?? 0f;

    public override void Init()
    {
        base.Init();
        state = LumitagState.Countdown;
        HandleCountDown();
        SetLight();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.JoystickInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 1);
        if (LumitagGameplayPopup is { } lights)
        {
            lights.Show();
            lights.SetActiveInfor(false);
        }
    }

    public override void SpawnPlayers()
    {
        base.SpawnPlayers();
        controlled = [];
        var count = GameManager.Instance?.playerCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            var slot = (PlayerSlotId)(i + 1);
            if (Spawn(playerPrefab, i) is not { } runner)
            {
                continue;
            }

            var equipment = PlayerEquipment.GetSlotEquipment(slot);
            runner.ChangeSkin(equipment.skinId);
            runner.ChangeSkinColor(equipment.colorId);
            runner.ChangeEmotion(EmotionId.Default);
            controlled.Add(runner);
            AddRecord(new PlayerInfor(runner, slot, false));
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
            if (Spawn(botPrefab, humans + j) is not { } runner)
            {
                continue;
            }

            runner.ChangeSkin(Skins.GetBotSkinId);
            runner.ChangeSkinColor(PlayerEquipment.GetColor(slot));
            runner.ChangeEmotion(EmotionId.Npc);
            bots.Add(runner);
            AddRecord(new PlayerInfor(runner, slot, true));
        }
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action<Vector2>>(controlled.Count);
        var slots = new List<PlayerSlotId>(controlled.Count);
        foreach (var runner in controlled)
        {
            actions.Add(runner.MoveFromJoyStick);
            slots.Add(SlotOf(runner));
        }

        GetRoundPopup<JoystickInputPopup>(PopupId.JoystickInput)?.SubscribeJoystick(actions, slots);
    }

    public override void Unload()
    {
        base.Unload();
        countDownTimer?.Kill();
        greenLightAudioSource?.Stop();
        HideRoundPopup(PopupId.JoystickInput, animated: false);
        HideRoundPopup(PopupId.LumitagGameplay, animated: false);
    }

    /// <summary>
    /// Ends a race that is under way: whoever is still on the course is placed after the finished, in record
    /// order. In the countdown and after the end there is no race to end, so it does nothing.
    /// </summary>
    public override void Skip()
    {
        if (state is not (LumitagState.GreenLight or LumitagState.RedLight))
        {
            return;
        }

        var rank = finishCount;
        foreach (var info in allPlayerInfor)
        {
            info.player.LastFinish();
            AddToLeaderBoard(new LeaderBoardData(info.slotId, ++rank, info.isBot));
        }

        allPlayerInfor.Clear();
        controlled.Clear();
        bots.Clear();
        State = LumitagState.End;
    }

    /// <summary>
    /// <paramref name="p"/> crossed the line: it takes the next place. When that leaves one runner on the course,
    /// that runner takes the last place wherever it is, and the race ends.
    /// </summary>
    public void OnPlayerFinish(LumitagPlayer p)
    {
        if (state == LumitagState.End || FindUnfinished(p) is not { } info)
        {
            return;
        }

        AddToLeaderBoard(new LeaderBoardData(info.slotId, finishCount + 1, info.isBot));
        finishCount++;
        Leave(info);

        // Counted against the runners actually on the course rather than the seats asked for, so that one that
        // could not be placed does not keep the race from ending, and a lone runner's race ends at the line.
        if (leaderBoard.Count < everyone.Count - 1)
        {
            return;
        }

        foreach (var other in allPlayerInfor)
        {
            if (!other.player.isFinish)
            {
                other.player.LastFinish();
                AddToLeaderBoard(new LeaderBoardData(other.slotId, finishCount + 1, other.isBot));
                Leave(other);
                break;
            }
        }

        State = LumitagState.End;
    }

    /// <summary>Every light shows the state's colour: green, red, or off outside play.</summary>
    public void SetLight()
    {
        foreach (var light in lumitagLights)
        {
            switch (state)
            {
                case LumitagState.GreenLight:
                    light.SetGreenLight();
                    break;
                case LumitagState.RedLight:
                    light.SetRedLight();
                    break;
                default:
                    light.SetOff();
                    break;
            }
        }

        stageTint?.Show(state);
    }

    public PlayerSlotId SlotOf(LumitagPlayer runner)
    {
        foreach (var info in everyone)
        {
            if (info.player == runner)
            {
                return info.slotId;
            }
        }

        return PlayerSlotId.None;
    }

    /// <summary>The place a runner has taken, or 0 while it is still racing.</summary>
    public int RankOf(PlayerSlotId slot)
    {
        foreach (var row in leaderBoard)
        {
            if (row.playerSlotId == slot)
            {
                return row.rank;
            }
        }

        return 0;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventDispatcher.Instance.AddListener(EventName.OnPauseGame, OnPauseGame, 0);
        if (greenLightAudioSource is not null)
        {
            greenLightAudioSource.Volume = UserDataManager.SoundVolume;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventDispatcher.Instance.RemoveListener(EventName.OnPauseGame, OnPauseGame);
    }

    private void AddRecord(PlayerInfor info)
    {
        allPlayerInfor.Add(info);
        everyone.Add(info);
    }

    private PlayerInfor? FindUnfinished(LumitagPlayer runner)
    {
        foreach (var info in allPlayerInfor)
        {
            if (info.player == runner)
            {
                return info;
            }
        }

        return null;
    }

    private void Leave(PlayerInfor info)
    {
        allPlayerInfor.Remove(info);
        controlled.Remove(info.player);
        bots.Remove(info.player);
    }

    private LumitagPlayer? Spawn(Template? template, int spot)
    {
        if (template is null || spot >= playerPositions.Count)
        {
            Log.Error($"Lumitag cannot place runner {spot + 1}: missing template or start position.");
            return null;
        }

        var point = playerPositions[spot];
        var runner = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<LumitagPlayer>();
        if (runner is null)
        {
            Log.Error("A Lumitag template has no LumitagPlayer.");
            return null;
        }

        runner.Round = this;
        runner.Init(point, playerPlacement);
        return runner;
    }

    private void RunStateHandler()
    {
        switch (state)
        {
            case LumitagState.Countdown:
                HandleCountDown();
                break;
            case LumitagState.GreenLight:
                HandleGreenLight();
                break;
            case LumitagState.RedLight:
                HandleRedLight();
                break;
            case LumitagState.End:
                HandleEnd();
                break;
        }
    }

    private void HandleCountDown()
    {
        greenLightSoundDuration = greenLightAudioSource?.Clip?.Length ?? 0f;
        Setup();
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        yield return new WaitForSeconds(GameConfig.StartCountDown);
        movingBlock?.Init();
        State = LumitagState.GreenLight;
        foreach (var saw in chainSaws)
        {
            saw.Play();
        }
    }

    private void HandleGreenLight()
    {
        movingBlock?.ResumeMove();
        var d = Helpers.RandomVectorRange(greenLightRange);
        if (greenLightAudioSource is { IsPlaying: false } song)
        {
            // Stretched or squeezed so that the song ends as the light turns red; a song still playing keeps its pitch.
            song.Pitch = d > 0f && greenLightSoundDuration > 0f ? greenLightSoundDuration / d : 1f;
            song.Play();
        }

        StartPhase(d, onGreenStart, onGreenEnd);
    }

    private void HandleRedLight()
    {
        SoundSystem.Instance?.PlaySoundOneShot(redLightSound);
        movingBlock?.PauseMove();
        StartPhase(Helpers.RandomVectorRange(redLightRange), onRedStart, onRedEnd);
    }

    private void StartPhase(float seconds, Action onStart, Action onEnd)
    {
        countDownTimer?.Kill();
        countDownTimer ??= new CountDownTimer();
        countDownTimer.StartCountDown(seconds, onStart, onPhaseUpdate, onEnd);
    }

    private void ShowPanels(bool green)
    {
        if (LumitagGameplayPopup is { } lights)
        {
            lights.SetActiveInfor(true);
            lights.SetLight(green);
        }
    }

    private void EndGreenPhase()
    {
        if (state == LumitagState.GreenLight)
        {
            State = LumitagState.RedLight;
        }
    }

    private void EndRedPhase()
    {
        if (state != LumitagState.RedLight)
        {
            return;
        }

        foreach (var info in allPlayerInfor)
        {
            info.player.Respawn();
        }

        State = LumitagState.GreenLight;
    }

    private void HandleEnd()
    {
        countDownTimer?.Kill();
        movingBlock?.PauseMove();
        movingBlock?.DisableLaser();
        greenLightAudioSource?.Stop();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.JoystickInput, animated: true);
        HideRoundPopup(PopupId.LumitagGameplay, animated: true);
        foreach (var info in everyone)
        {
            var won = RankOf(info.slotId) == 1;
            if (!info.player.IsDead)
            {
                info.player.ChangeEmotion(won ? EmotionId.Victory : EmotionId.Lose);
            }
        }

        ShowEndGameLeaderBoard();
    }

    private void OnPauseGame(EventName key, object? payload)
    {
        if (payload is not bool paused || greenLightAudioSource is null)
        {
            return;
        }

        if (paused)
        {
            greenLightAudioSource.Pause();
        }
        else
        {
            greenLightAudioSource.UnPause();
        }
    }
}
