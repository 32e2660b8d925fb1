using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Engine.Tweens;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Engine.UI;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.BombPick;

/// <summary>
/// BombPick: everyone queues at the foot of a stage with one pump more than there are players; one pump sets off
/// the bomb. Turn by turn the head of the queue runs up, may walk left or right along the free pumps and presses
/// one: a safe pump sends it back to the end of the queue, the bomb pump throws it out. Once every pump but the
/// bomb's has been pressed the pumps are dealt again, so nobody is ever forced onto the bomb. The last one left
/// wins; the first one out takes the last place.
/// </summary>
public sealed class BombPickController : GameplayController<BombPickPlayer, PlayerInfor, BombPickGameState>
{
    private static readonly WaitForSeconds HalfSecond = new(0.5f);
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);

    public List<BombPickPlayer> players = [];
    public Transform[] nodeRunUp = [];
    public Transform[] nodeRunDown = [];
    public PumpController? pumpController;
    public Effect? effectExplosion;
    public Effect? effectSmoke;

    /// <summary>The dark cloud that follows the blast's fireball.</summary>
    public Effect? effectBlastSmoke;
    public float[] rateThinking1 = [50f, 50f];
    public float[] rateThinking2 = [50f, 50f];
    public float[] rateThinking3 = [50f, 50f];
    public float roundTime = 10f;

    /// <summary>Running speed handed to every character spawned.</summary>
    public float playerSpeed = 5f;
    public Bom? bom;
    public Crane? crane;
    public Pump? pump;
    public AudioClip? activePump;
    public AudioClip? runTimeBomExplosion1;
    public AudioClip? runTimeBomExplosion2;
    public AudioClip? bomUnExplosion;
    public AudioClip? run;
    public AudioClip? newBom;
    public AudioClip? whistle;

    /// <summary>
    /// Plays the footsteps on a loop of its own, started and stopped at every run; a source kept for the round
    /// rather than a new looping object per run, so a turn allocates nothing.
    /// </summary>
    public AudioSource? runSource;

    private readonly Vector3[] route = new Vector3[8];
    private readonly Action headArrived;
    private readonly Action headAtPress;
    private readonly Action pressPlayed;
    private readonly Action lookedAtBomb;
    private readonly Action backInQueue;
    private readonly Action timeUp;
    private bool runPausedByGame;
    private bool pressed;
    private bool pressWaiting;
    private bool turnOpen;

    public BombPickController()
        : base(BombPickGameState.Countdown, BombPickGameState.Playing, BombPickGameState.End)
    {
        headArrived = HeadArrived;
        headAtPress = ActivePump;
        pressPlayed = PressPlayed;
        lookedAtBomb = WaitBomExplosion;
        backInQueue = BackInQueue;
        timeUp = TimeUp;
    }

    /// <summary>The queue's size.</summary>
    public int CurrentCountPlayer => players.Count;

    public float[] RateThinking1 => rateThinking1;

    public float[] RateThinking2 => rateThinking2;

    public float[] RateThinking3 => rateThinking3;

    public float RoundTime => roundTime;

    /// <summary>The participant on turn, or none.</summary>
    public BombPickPlayer? Head => players.Count > 0 ? players[0] : null;

    /// <summary>Turns started this round, for the HUD and tests.</summary>
    public int Turns { get; private set; }

    /// <summary>Pumps pressed this round (at most one per turn).</summary>
    public int Presses { get; private set; }

    /// <summary>Whether the head has pressed (or been pressed for) in the current turn.</summary>
    public bool HasPressed => pressed;

    /// <summary>Whether the head has arrived at its pump and may choose.</summary>
    public bool TurnOpen => turnOpen;

    public ButtonInputLeftRightPopup? Buttons => UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.ButtonInputLeftRight, out var p) ? p as ButtonInputLeftRightPopup : null;

    public RunTimeBombPickPopup? Timer => UIManager.Instance is { } ui && ui.IsHasPopup(PopupId.RunTimeBombPick, out var p) ? p as RunTimeBombPickPopup : null;

    /// <summary>Turns whose press came from the timer running out.</summary>
    public int TimedOutPresses { get; private set; }

    public override void Setup()
    {
        TrimPositions(GameManager.Instance?.TotalPlayerCount ?? playerPositions.Count);
        base.Setup();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 2);
    }

    public override void SpawnPlayers()
    {
        players = [];
        base.SpawnPlayers();
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        var canvas = UiObjects.CreateCanvas("BombPickTags", -10);
        if (mainCam is null)
        {
            return;
        }

        var tags = SlotTag.OverHeads(spawned, UiObjects.RectOf(canvas.GameObject), mainCam, 50f, 2.35f, NoKeys);
        for (var i = 0; i < tags.Count && i < spawned.Count; i++)
        {
            var info = spawned[i];
            tags[i].GoneWhen(() => info.player.IsBlownOut).ShowPlace(() => RankOf(info.slotId));
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.RunTimeBombPick, animated: false);
        HideRoundPopup(PopupId.ButtonInputLeftRight, animated: false);
        KillRunLoop();
    }

    /// <summary>Once only bots are left: the queue is ranked 1, 2, ... from its head and the round ends.</summary>
    public override void Skip()
    {
        if (!IsPlaying)
        {
            return;
        }

        for (var i = 0; i < players.Count; i++)
        {
            var p = players[i];
            if (Find(p) is not { } info || p.isExplosion)
            {
                continue;
            }

            p.isExplosion = true;
            Rank(info, i + 1);
        }

        EndRound();
    }

    /// <summary>The head runs up onto the stage to the first free pump while the rest of the queue steps up.</summary>
    public void PlayerRunUpStage()
    {
        if (!IsPlaying || Head is not { } head || pumpController is null)
        {
            return;
        }

        pump = pumpController.GetPumpNotUsed();
        if (pump?.nodeIdle is null)
        {
            Log.Error("BombPick has no free pump for the turn; the round cannot go on.");
            return;
        }

        Turns++;
        pressed = false;
        pressWaiting = false;
        turnOpen = false;
        SoundOneShot(TypeSound.Run);
        var k = 0;
        foreach (var node in nodeRunUp)
        {
            route[k++] = node.Position;
        }

        route[k++] = pump.nodeIdle.Position;
        head.PlayerRun(route.AsSpan(0, k), pump.Transform.Position, headArrived);
        for (var i = 1; i < players.Count && i - 1 < playerPositions.Count; i++)
        {
            var spot = playerPositions[i - 1].Position;
            route[0] = spot;
            players[i].PlayerRun(route.AsSpan(0, 1), spot - new Vector3(0f, 0f, 2f), null);
        }
    }

    /// <summary>After a safe press: back down the far stairs to the end of the queue.</summary>
    public void PlayerRunDownStage()
    {
        if (!IsPlaying || Head is not { } head)
        {
            return;
        }

        PlayMusic();
        SoundOneShot(TypeSound.Run);
        var n = players.Count;
        var k = 0;
        foreach (var node in nodeRunDown)
        {
            route[k++] = node.Position;
        }

        var end = n - 1 < playerPositions.Count ? playerPositions[n - 1].Position : head.Transform.Position;
        route[k++] = end;
        head.PlayerRun(route.AsSpan(0, k), end - new Vector3(0f, 0f, 2f), backInQueue);

        // Only the bomb pump is left free: deal again, so the next one up is never forced onto it.
        if (pumpController is not null && pumpController.CheckPumpUsed() == n)
        {
            pumpController.Init();
        }
    }

    /// <summary>Everyone in the queue flinches as the fuse is lit.</summary>
    public void PlayerFrightened()
    {
        foreach (var p in players)
        {
            p.OnAnimationFrightened();
        }
    }

    public void PlayerOnAnimationIdle()
    {
        foreach (var p in players)
        {
            p.OnAnimationIdle();
        }
    }

    /// <summary>
    /// The press of the participant on turn, from its button, the turn timer or its bot brain. Whichever comes
    /// first presses the pump; anything else in the same turn, and anyone not on turn, does nothing.
    /// </summary>
    public void Press(BombPickPlayer who)
    {
        if (!IsPlaying || who != Head || !turnOpen || pressed)
        {
            return;
        }

        pressed = true;
        who.StopThinking();
        CloseTurnControls();

        // A press that lands while the head is still walking to its pump waits for it to get there.
        if (who.isRun)
        {
            pressWaiting = true;
            return;
        }

        RunToPress(who);
    }

    /// <summary>The head steps up to the pump and pushes it down.</summary>
    public void ActivePump()
    {
        if (Head is not { } head || pump is null)
        {
            return;
        }

        pump.PumpActive();
        pump.isUsed = true;
        Presses++;
        SoundOneShot(TypeSound.ActivePump);
        head.OnAnimationPress(pressPlayed);
    }

    /// <summary>The moment of truth: a lit fuse or a harmless puff.</summary>
    public void WaitBomExplosion()
    {
        if (!IsPlaying || pump is null)
        {
            return;
        }

        if (pump.isHasBom)
        {
            Invoke(nameof(PlayerFrightened), 0.3f);
            bom?.BomExplosion();
        }
        else
        {
            bom?.BomUnExplosion();
            SoundOneShot(TypeSound.BomUnExplosion);
            Invoke(nameof(PlayerRunDownStage), 1f);
        }
    }

    /// <summary>0: the fuse is lit (smoke); 1: the blast throws the head out.</summary>
    public void PlayEffectExplosion(int index)
    {
        if (index == 0)
        {
            effectSmoke?.Play();
            return;
        }

        effectExplosion?.Play();
        effectBlastSmoke?.Play();
        CameraShake();
        if (!IsPlaying || Head is not { } head)
        {
            return;
        }

        OnePlayerFinnish(head);
        head.OnDie();
        players.Remove(head);
    }

    /// <summary>After a blast: the survivors settle, a fresh bomb comes down on the crane and the next turn starts.</summary>
    public void CreateNewTurn()
    {
        if (IsPlaying)
        {
            StartRoutine(NewTurn());
        }
    }

    /// <summary>
    /// Ranks a participant blown out: the number of participants still queued, itself included. When one is left,
    /// it takes first place and the round ends. Nothing is ranked once the round is over.
    /// </summary>
    public void OnePlayerFinnish(BombPickPlayer p)
    {
        if (!IsPlaying || p.isExplosion || Find(p) is not { } info)
        {
            return;
        }

        p.isExplosion = true;
        if (!RankKnockOut(info))
        {
            return;
        }

        foreach (var other in players)
        {
            other.isExplosion = true;
        }

        EndRound();
    }

    public bool CheckWin() => players.Count <= 1;

    /// <summary>Whether only bots are left in the queue.</summary>
    public bool CheckSkip()
    {
        foreach (var p in players)
        {
            if (!p.isBot)
            {
                return false;
            }
        }

        return players.Count > 0;
    }

    /// <summary>The human on turn walks to the nearest free pump on its left.</summary>
    public void PathPlayerLeft(BombPickPlayer who) => Move(who, pump is null ? null : pumpController?.SelectPumpLeft(pump), refreshButtons: true);

    /// <summary>The human on turn walks to the nearest free pump on its right.</summary>
    public void PathPlayerRight(BombPickPlayer who) => Move(who, pump is null ? null : pumpController?.SelectPumpRight(pump), refreshButtons: true);

    /// <summary>A bot walks to any other free pump.</summary>
    public void PathPlayerRandom(BombPickPlayer who) => Move(who, pump is null ? null : pumpController?.SelectRanDomPump(pump), refreshButtons: false);

    /// <summary>Whether a free pump lies on the left (higher in the row) or the right of <paramref name="from"/>.</summary>
    public bool HasFreePump(Pump from, bool left) => pumpController is not null &&
        (left ? pumpController.SelectPumpLeft(from) : pumpController.SelectPumpRight(from)).Count > 1;

    /// <summary>The move buttons follow the free pumps around where the head now stands.</summary>
    public void RefreshMoveButtons()
    {
        if (pump is null || Buttons is not { IsShow: true } buttons || pressed)
        {
            return;
        }

        buttons.SetInteractableLeft(HasFreePump(pump, left: true));
        buttons.SetInteractableRight(HasFreePump(pump, left: false));
    }

    public void SoundOneShot(TypeSound type)
    {
        if (!IsPlaying)
        {
            return;
        }

        switch (type)
        {
            case TypeSound.ActivePump:
                SoundSystem.Instance?.PlaySoundOneShot(activePump);
                break;
            case TypeSound.RunTimeBomExplosion:
                PauseMusic();
                SoundSystem.Instance?.PlaySoundOneShot(GameRandom.Range(0, 2) == 0 ? runTimeBomExplosion1 : runTimeBomExplosion2);
                break;
            case TypeSound.BomUnExplosion:
                PauseMusic();
                SoundSystem.Instance?.PlaySoundOneShot(bomUnExplosion);
                break;
            case TypeSound.Run:
                if (runSource is not null)
                {
                    runSource.Clip = run;
                    runSource.Loop = true;
                    runSource.Volume = UserDataManager.SoundVolume * 0.8f;
                    runSource.Play();
                }

                break;
            case TypeSound.StopRun:
                KillRunLoop();
                break;
            case TypeSound.newBom:
                PauseMusic();
                SoundSystem.Instance?.PlaySoundOneShot(newBom);
                break;
            case TypeSound.Whistle:
                SoundSystem.Instance?.PlaySoundOneShot(whistle);
                break;
        }
    }

    private static void PauseMusic() => MusicSystem.Instance?.musicAudioSource?.Pause();

    private static void PlayMusic()
    {
        if (MusicSystem.Instance?.musicAudioSource is not { } music)
        {
            return;
        }

        // The music picks up where the last press result paused it, rather than starting over every turn.
        if (music.Time > 0f && !music.IsPlaying)
        {
            music.UnPause();
        }
        else if (!music.IsPlaying)
        {
            music.Play();
        }
    }

    protected override PlayerInfor CreateRecord(BombPickPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void OnSpawned(PlayerInfor info)
    {
        info.player.isBot = info.isBot;
        info.player.speed = playerSpeed;
        players.Add(info.player);
    }

    /// <summary>Blown out: off the queue.</summary>
    protected override void OnOut(PlayerInfor info) => players.Remove(info.player);

    private static string NoKeys(int humanIndex) => string.Empty;

    private void Move(BombPickPlayer who, List<Pump>? way, bool refreshButtons)
    {
        if (!IsPlaying || who != Head || !turnOpen || pressed || who.isRun || pump is null)
        {
            return;
        }

        if (way is null || way.Count < 2 || way[0].nodeIdle is null || way[1].nodeIdle is null)
        {
            return;
        }

        var to = way[1];
        route[0] = way[0].nodeIdle!.Position;
        route[1] = to.nodeIdle!.Position;
        pump = to;
        if (refreshButtons)
        {
            CancelInvoke(nameof(RefreshMoveButtons));
            Invoke(nameof(RefreshMoveButtons), 0.2f);
        }

        who.PlayerRun(route.AsSpan(0, 2), to.Transform.Position, headArrived);
    }

    private void HeadArrived()
    {
        if (!IsPlaying || Head is not { } head)
        {
            return;
        }

        // The head is at its pump: the turn is open until it presses. A press waiting on a walk goes on now.
        if (turnOpen)
        {
            if (pressWaiting)
            {
                pressWaiting = false;
                RunToPress(head);
            }

            return;
        }

        turnOpen = true;
        SoundOneShot(TypeSound.Whistle);
        if (GetRoundPopup<RunTimeBombPickPopup>(PopupId.RunTimeBombPick) is { } timer)
        {
            timer.Show();
            timer.RunTime(roundTime, timeUp);
        }

        if (head.isBot)
        {
            head.isBotPlay = true;
            head.BotThinking();
            return;
        }

        if (GetRoundPopup<ButtonInputLeftRightPopup>(PopupId.ButtonInputLeftRight) is { } buttons)
        {
            buttons.Show();
            buttons.UnsubscribeAll();
            buttons.SetupButton(SlotOf(head));
            buttons.SubscribeButton(head.RunLeft, head.RunRight, head.Pump);
            buttons.SetInteractableRight(false);
            buttons.SetInteractableLeft(pump is not null && HasFreePump(pump, left: true));
        }
    }

    private void TimeUp()
    {
        if (Head is { } head && IsPlaying && turnOpen && !pressed)
        {
            TimedOutPresses++;
            Press(head);
        }
    }

    private void CloseTurnControls()
    {
        if (Buttons is { IsShow: true } buttons)
        {
            buttons.UnsubscribeAll();
            buttons.Hide();
        }

        if (Timer is { IsShow: true } timer)
        {
            timer.Hide();
        }
    }

    private void RunToPress(BombPickPlayer head)
    {
        if (pump?.nodeIdle is null || pump.nodePress is null)
        {
            return;
        }

        head.KillLook();
        route[0] = pump.nodeIdle.Position;
        route[1] = pump.nodePress.Position;
        head.PlayerRun(route.AsSpan(0, 2), Vector3.Zero, headAtPress);
    }

    private void PressPlayed()
    {
        if (Head is not { } head)
        {
            return;
        }

        head.OnAnimationIdle();
        head.KillLook();
        var target = bom is not null ? bom.Transform.Position : head.Transform.Position + new Vector3(0f, 0f, 1f);
        head.LookTarget(target, 0.2f, lookedAtBomb);
    }

    private void BackInQueue()
    {
        if (!IsPlaying || players.Count == 0)
        {
            return;
        }

        var head = players[0];
        players.RemoveAt(0);
        players.Add(head);
        Invoke(nameof(PlayerRunUpStage), 0.5f);
    }

    private IEnumerator NewTurn()
    {
        if (CheckWin())
        {
            PlayerOnAnimationIdle();
            yield break;
        }

        yield return HalfSecond;
        if (!IsPlaying)
        {
            yield break;
        }

        if (CheckSkip())
        {
            GameplayHud.ShowSkipButton(this);
        }

        PlayerOnAnimationIdle();
        yield return OneSecond;
        if (!IsPlaying)
        {
            yield break;
        }

        SoundOneShot(TypeSound.newBom);
        crane?.Init();
        pumpController?.Init();
        yield return TwoSeconds;
        if (!IsPlaying)
        {
            yield break;
        }

        PlayMusic();
        PlayerRunUpStage();
    }

    private void CameraShake()
    {
        if (mainCam is { IsAlive: true } cam)
        {
            cam.Transform.KillTweens(complete: true);
            cam.Transform.TweenShakePosition(0.5f, new Vector3(0.5f, 0.4f, 0f), 18).SetLink(cam.GameObject);
        }
    }

    private void KillRunLoop()
    {
        runPausedByGame = false;
        runSource?.Stop();
    }

    protected override void Update()
    {
        base.Update();

        // Sound runs on real time: the footsteps hold still while the game is paused.
        if (runSource is null)
        {
            return;
        }

        if (Time.TimeScale == 0f && runSource.IsPlaying)
        {
            runSource.Pause();
            runPausedByGame = true;
        }
        else if (Time.TimeScale > 0f && runPausedByGame)
        {
            runPausedByGame = false;
            runSource.UnPause();
        }
    }

    /// <summary>A smaller field leaves the spots nearest the stairs empty: three keep p1..p3, two keep p1 and p2.</summary>
    private void TrimPositions(int participants)
    {
        if (participants == 3 && playerPositions.Count >= 4)
        {
            playerPositions.RemoveAt(0);
        }
        else if (participants == 2 && playerPositions.Count >= 4)
        {
            playerPositions.RemoveAt(0);
            playerPositions.RemoveAt(2);
        }
    }

    protected override void HandleGameplay()
    {
        MusicSystem.Instance?.PlayMusic();
        pumpController?.Init();

        // A round set up with a single participant has nobody to outlast: it is over at once rather than never.
        if (players.Count == 1 && Find(players[0]) is { } only)
        {
            only.player.isExplosion = true;
            Rank(only, 1);
            EndRound();
            return;
        }

        PlayerRunUpStage();
    }

    protected override void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        CancelInvoke();
        CloseTurnControls();

        // The footsteps stop with the round rather than running on under the result.
        KillRunLoop();
        foreach (var p in players)
        {
            p.StopThinking();
            if (!p.isRun)
            {
                p.PlayAnimation(Characters.Rig.CharacterClips.Victory, 0.2f);
            }
        }
    }
}
