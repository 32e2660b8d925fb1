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
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// WindUpRace: everyone stands by a toy plane in their slot's colour. For a few seconds humans tap to wind their
/// key (each tap buys a stretch of flight, up to a cap) while bots draw their wind; then every plane takes off at
/// once and flies until it has covered what it bought. When the last one is down, the planes farthest along the
/// course rank best; equal distances keep the spawn order.
/// </summary>
public sealed class WindUpRaceController : GameplayController
{
    /// <summary>A winding sound stops this long after the last tap of anyone.</summary>
    public const float WindingHold = 0.5f;

    public Template? playerPrefab;
    public Template? botPrefab;
    public Template? planePlayerPrefab;
    public List<Transform> planesPositions = [];
    public Transform? planePlacement;
    public List<WindUpRacePlayer> players = [];
    public List<Planes> planePlayers = [];
    public int allPlayerFinish;
    public List<PlayerInfor> allPlayerInfor = [];
    public float roundTime = 7f;
    public float distanceToWin = 42f;
    public int numberTapToWin = 3;
    public AudioClip? windUpActionClip;
    public AudioClip? windUpTransformClip;
    public AudioClip? windUpFlyClip;
    public AudioClip? windUpLandingClip;
    public bool isPlaneFly;
    public LoopingSoundHandle? loopAction;
    public LoopingSoundHandle? loopFly;
    public bool isTapHanding;
    public float getTimeLoopSound;

    private readonly Action windUpOver;
    private readonly List<PlayerInfor> rankBuffer = [];
    private WindUpRaceState state;

    public WindUpRaceController() => windUpOver = OnWindUpOver;

    public int NumberOfTapToWin => numberTapToWin;

    public float DistanceOneTap => distanceToWin / numberTapToWin;

    public float RoundTime => roundTime;

    public WindUpRaceState State
    {
        get => state;
        set
        {
            state = value;
            RunStateHandler();
        }
    }

    /// <summary>Takes the round's numbers from the scene's tuning.</summary>
    public void ApplyTuning(WindUpRaceTuning tuning)
    {
        roundTime = tuning.RoundTime;
        distanceToWin = tuning.DistanceToWin;
        numberTapToWin = Math.Max(1, tuning.NumberTapToWin);
    }

    public override void Init()
    {
        base.Init();
        state = WindUpRaceState.Countdown;
        HandleCountDown();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.ButtonInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 1);
    }

    public override void SpawnPlayers()
    {
        base.SpawnPlayers();
        players = [];
        var count = GameManager.Instance?.playerCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            Spawn(playerPrefab, i, (PlayerSlotId)(i + 1), isBot: false);
        }
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        var gm = GameManager.Instance;
        var humans = gm?.playerCount ?? 0;
        var count = gm?.botCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            Spawn(botPrefab, humans + i, (PlayerSlotId)(humans + i + 1), isBot: true);
        }
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action>(players.Count);
        var slots = new List<PlayerSlotId>(players.Count);
        foreach (var info in allPlayerInfor)
        {
            if (!info.player.isBot)
            {
                actions.Add(info.player.TapHand);
                slots.Add(info.slotId);
            }
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.WindUp);
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
        HideRoundPopup(PopupId.RunTimeBombPick, animated: false);
        KillLoops();
    }

    /// <summary>Only bots' planes are still up: every plane comes down where it is and the course decides at once.</summary>
    public override void Skip()
    {
        if (state != WindUpRaceState.Playing)
        {
            return;
        }

        foreach (var plane in planePlayers)
        {
            plane.FlyFinish();
        }

        RankByDistance();
        state = WindUpRaceState.End;
        HandleEnd();
    }

    /// <summary>A plane has just passed the distance it bought: its participant is done.</summary>
    public void CheckWin(Planes _plane)
    {
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[i];
            if (player.planes != _plane || player.IsPlaneFly())
            {
                continue;
            }

            CountFinish();
            players.RemoveAt(i);
            if (CheckSkip())
            {
                GameplayHud.ShowSkipButton(this);
            }

            return;
        }
    }

    /// <summary>True when someone is still flying and every one of them is a bot.</summary>
    public bool CheckSkip()
    {
        if (players.Count == 0)
        {
            return false;
        }

        foreach (var player in players)
        {
            if (!player.isBot)
            {
                return false;
            }
        }

        return true;
    }

    public void SoundOneShot(TypeSound type)
    {
        var sound = SoundSystem.Instance;
        switch (type)
        {
            case TypeSound.Action:
                if (loopAction is null)
                {
                    loopAction = sound?.PlayLoopingSound(windUpActionClip);
                }

                isTapHanding = true;
                getTimeLoopSound = Time.ScaledTime;
                break;
            case TypeSound.Transform:
                loopAction?.Kill();
                sound?.PlaySoundOneShot(windUpTransformClip);
                break;
            case TypeSound.Fly:
                if (loopFly is null)
                {
                    loopFly = sound?.PlayLoopingSound(windUpFlyClip);
                }

                break;
            case TypeSound.Landing:
                sound?.PlaySoundOneShot(windUpLandingClip);
                break;
        }
    }

    /// <summary>Where the plane farthest along the course is; the first of equal planes wins.</summary>
    public Vector3 PlaneFarthest()
    {
        var best = -99f;
        var index = 0;
        for (var i = 0; i < planePlayers.Count; i++)
        {
            var z = planePlayers[i].Transform.Position.Z;
            if (z > best)
            {
                best = z;
                index = i;
            }
        }

        return planePlayers.Count == 0 ? Vector3.Zero : planePlayers[index].Transform.Position;
    }

    public PlayerInfor? Find(WindUpRacePlayer player)
    {
        foreach (var info in allPlayerInfor)
        {
            if (info.player == player)
            {
                return info;
            }
        }

        return null;
    }

    public PlayerSlotId SlotOf(WindUpRacePlayer player) => Find(player)?.slotId ?? PlayerSlotId.None;

    /// <summary>The place a participant has been given, or 0 before the ranking.</summary>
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

    protected override void Update()
    {
        base.Update();
        if (isTapHanding && Time.ScaledTime - getTimeLoopSound >= WindingHold)
        {
            loopAction?.Kill();
            loopAction = null;
            isTapHanding = false;
        }
    }

    private void Spawn(Template? template, int index, PlayerSlotId slot, bool isBot)
    {
        if (template is null || planePlayerPrefab is null || index >= playerPositions.Count || index >= planesPositions.Count)
        {
            Log.Error($"WindUpRace cannot place participant {index + 1}: missing template or start position.");
            return;
        }

        var point = playerPositions[index];
        var player = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<WindUpRacePlayer>();
        var spot = planesPositions[index];
        var plane = GameObject.Instantiate(planePlayerPrefab, spot.Position, spot.Rotation, null).GetComponent<Planes>();
        if (player is null || plane is null)
        {
            Log.Error("A WindUpRace template has no WindUpRacePlayer or Planes.");
            return;
        }

        player.Init(point.Position, point.Rotation, playerPlacement);
        if (isBot)
        {
            player.ChangeSkin(Skins.GetBotSkinId);
            player.ChangeSkinColor(PlayerEquipment.GetColor(slot));
            player.ChangeEmotion(EmotionId.Npc);
        }
        else
        {
            var equipment = PlayerEquipment.GetSlotEquipment(slot);
            player.ChangeSkin(equipment.skinId);
            player.ChangeSkinColor(equipment.colorId);
            player.ChangeEmotion(EmotionId.Default);
        }

        var color = PlayerEquipment.GetColor(slot);
        plane.Init(spot.Position, spot.Rotation, planePlacement, color);
        plane.meter?.Build(numberTapToWin, SkinColors.GetColor(color));
        player.planes = plane;
        players.Add(player);
        planePlayers.Add(plane);
        allPlayerInfor.Add(new PlayerInfor(player, slot, isBot, plane));
    }

    private void RunStateHandler()
    {
        switch (state)
        {
            case WindUpRaceState.Countdown:
                HandleCountDown();
                break;
            case WindUpRaceState.Playing:
                HandleGameplay();
                break;
            case WindUpRaceState.End:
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
        state = WindUpRaceState.Playing;
        HandleGameplay();
    }

    private void HandleGameplay()
    {
        MusicSystem.Instance?.PlayMusic();
        if (GetRoundPopup<RunTimeBombPickPopup>(PopupId.RunTimeBombPick) is { } timer)
        {
            timer.Show();
            timer.SetBackgroundColor(new Color(0f, 0f, 0f, 1f / 255f), 0.88f);
            timer.RunTime(roundTime, windUpOver);
        }
        else
        {
            // Without its timer the wind-up still ends on time.
            StartRoutine(WindUpWithoutTimer());
        }
    }

    private IEnumerator WindUpWithoutTimer()
    {
        yield return new WaitForSeconds(roundTime);
        OnWindUpOver();
    }

    /// <summary>The wind-up is over: every plane takes off at once and taps count no more.</summary>
    private void OnWindUpOver()
    {
        if (state != WindUpRaceState.Playing || isPlaneFly)
        {
            return;
        }

        foreach (var plane in planePlayers)
        {
            plane.StatePlane = StatePlane.FlyUp;
            plane.PlaneAutoWindUp();
            plane.PlaneScale();
            plane.PlanePlayEffectFan();
        }

        HideRoundPopup(PopupId.ButtonInput, animated: true);
        HideRoundPopup(PopupId.RunTimeBombPick, animated: true);
        isPlaneFly = true;
    }

    private void CountFinish()
    {
        allPlayerFinish++;
        if (allPlayerFinish == allPlayerInfor.Count)
        {
            StartRoutine(EndAfterLanding());
        }
    }

    private IEnumerator EndAfterLanding()
    {
        HideRoundPopup(PopupId.Gameplay, animated: false);
        yield return new WaitForSeconds(MathF.Max(0f, GameConfig.DelayShowEndGameResult - 0.5f));
        if (state != WindUpRaceState.Playing)
        {
            yield break;
        }

        RankByDistance();
        state = WindUpRaceState.End;
        HandleEnd();
    }

    /// <summary>Everyone gets the next place in order of how far along the course the plane stands; ties keep spawn order.</summary>
    private void RankByDistance()
    {
        // A stable insertion sort, farthest first: equal Z keep the order they were spawned in.
        rankBuffer.Clear();
        foreach (var info in allPlayerInfor)
        {
            var z = info.plane.Z;
            var at = rankBuffer.Count;
            while (at > 0 && rankBuffer[at - 1].plane.Z < z)
            {
                at--;
            }

            rankBuffer.Insert(at, info);
        }

        allPlayerInfor.Clear();
        allPlayerInfor.AddRange(rankBuffer);
        foreach (var info in allPlayerInfor)
        {
            AddToLeaderBoard(new LeaderBoardData(info.slotId, leaderBoard.Count + 1, info.isBot));
        }
    }

    private void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        foreach (var info in allPlayerInfor)
        {
            info.player.ChangeEmotion(RankOf(info.slotId) == 1 ? EmotionId.Victory : EmotionId.Lose);
        }

        ShowEndGameLeaderBoard();
        KillLoops();
    }

    private void KillLoops()
    {
        loopAction?.Kill();
        loopAction = null;
        isTapHanding = false;
        loopFly?.Kill();
        loopFly = null;
    }
}
