using PocketParty.Engine.Audio;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Timers;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.Hud;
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
public sealed class LumitagController : GameplayController<LumitagPlayer, PlayerInfor, LumitagState>
{
    public const float TagHeight = 2.3f;
    public const float TagPill = 56f;

    public LumitagTuning tuning = LumitagTuning.Default;
    public MovingBlock? movingBlock;
    public Vector2 greenLightRange = new(2.6f, 5f);
    public Vector2 redLightRange = new(1.6f, 2.8f);
    public AudioSource? greenLightAudioSource;
    public AudioClip? redLightSound;
    public List<LumitagLight> lumitagLights = [];
    public List<ChainSaw> chainSaws = [];
    public int finishCount;
    public float greenLightSoundDuration;
    public CountDownTimer? countDownTimer;

    /// <summary>The whole stage's colour, following the light.</summary>
    public StageTint? stageTint;

    private readonly Action onGreenStart;
    private readonly Action onRedStart;
    private readonly Action onPhaseUpdate;
    private readonly Action onGreenEnd;
    private readonly Action onRedEnd;
    private bool started;

    public LumitagController()
        : base(LumitagState.Countdown, LumitagState.GreenLight, LumitagState.End)
    {
        onGreenStart = () => ShowPanels(green: true);
        onRedStart = () => ShowPanels(green: false);
        onPhaseUpdate = () => LumitagGameplayPopup?.SetTime(countDownTimer?.RemainRatio ?? 0f);
        onGreenEnd = EndGreenPhase;
        onRedEnd = EndRedPhase;
    }

    public LumitagGameplayPopup? LumitagGameplayPopup => GetRoundPopup<LumitagGameplayPopup>(PopupId.LumitagGameplay);

    /// <summary>Seconds the current phase lasts in all.</summary>
    public float PhaseDuration => countDownTimer?.Duration ?? 0f;

    public override void Init()
    {
        greenLightSoundDuration = greenLightAudioSource?.Clip?.Length ?? 0f;
        base.Init();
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

    public override void SpawnBots()
    {
        base.SpawnBots();
        if (mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("RunnerTags", -10);
        foreach (var tag in SlotTag.OverHeads(spawned, UiObjects.RectOf(canvas.GameObject), mainCam, TagPill, TagHeight, SlotTag.StickKeys))
        {
            var slot = tag.Slot;
            var runner = Find(slot)!.player;
            tag.ShowPlace(() => RankOf(slot)).FadeWhile(() => runner.IsDead);
        }
    }

    protected override PlayerInfor CreateRecord(LumitagPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void Place(LumitagPlayer character, Transform point, PlayerSlotId slot, bool isBot)
    {
        character.Round = this;
        character.Init(point, playerPlacement);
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
        if (State is not (LumitagState.GreenLight or LumitagState.RedLight))
        {
            return;
        }

        var rank = finishCount;
        foreach (var info in allPlayerInfor)
        {
            info.player.LastFinish();
            Rank(info, ++rank);
        }

        allPlayerInfor.Clear();
        controlled.Clear();
        bots.Clear();
        EndRound();
    }

    /// <summary>
    /// <paramref name="p"/> crossed the line: it takes the next place. When that leaves one runner on the course,
    /// that runner takes the last place wherever it is, and the race ends.
    /// </summary>
    public void OnPlayerFinish(LumitagPlayer p)
    {
        if (IsOver || FindUnfinished(p) is not { } info)
        {
            return;
        }

        finishCount++;
        var decided = RankArrival(info);
        Leave(info);
        if (!decided)
        {
            return;
        }

        // The one left on the course has its place already; it stops where it stands.
        foreach (var other in allPlayerInfor)
        {
            other.player.LastFinish();
        }

        allPlayerInfor.Clear();
        controlled.Clear();
        bots.Clear();
        EndRound();
    }

    /// <summary>Every light shows the state's colour: green, red, or off outside play.</summary>
    public void SetLight()
    {
        foreach (var light in lumitagLights)
        {
            switch (State)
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

        stageTint?.Show(State);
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

    /// <summary>Play starts, or a green phase follows a red one.</summary>
    protected override void HandleGameplay()
    {
        if (!started)
        {
            started = true;
            movingBlock?.Init();
            HandleGreenLight();
            SetLight();
            foreach (var saw in chainSaws)
            {
                saw.Play();
            }

            return;
        }

        HandleGreenLight();
        SetLight();
    }

    protected override void HandleOtherState(LumitagState entered)
    {
        if (entered == LumitagState.RedLight)
        {
            HandleRedLight();
        }

        SetLight();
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
        if (State == LumitagState.GreenLight)
        {
            State = LumitagState.RedLight;
        }
    }

    private void EndRedPhase()
    {
        if (State != LumitagState.RedLight)
        {
            return;
        }

        foreach (var info in allPlayerInfor)
        {
            info.player.Respawn();
        }

        State = LumitagState.GreenLight;
    }

    protected override void HandleEnd()
    {
        countDownTimer?.Kill();
        movingBlock?.PauseMove();
        movingBlock?.DisableLaser();
        greenLightAudioSource?.Stop();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.JoystickInput, animated: true);
        HideRoundPopup(PopupId.LumitagGameplay, animated: true);
        foreach (var info in spawned)
        {
            var won = RankOf(info.slotId) == 1;
            if (!info.player.IsDead && !info.isBot)
            {
                info.player.ChangeEmotion(won ? EmotionId.Victory : EmotionId.Lose);
            }
        }

        SetLight();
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
