using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.WindUpRace;

/// <summary>
/// WindUpRace: everyone stands by a toy plane in their slot's colour. For a few seconds humans tap to wind their
/// key (each tap buys a stretch of flight, up to a cap) while bots draw their wind; then every plane takes off at
/// once and flies until it has covered what it bought. When the last one is down, the planes farthest along the
/// course rank best; equal distances keep the spawn order.
/// </summary>
public sealed class WindUpRaceController : GameplayController<WindUpRacePlayer, PlayerInfor, WindUpRaceState>
{
    /// <summary>A winding sound stops this long after the last tap of anyone.</summary>
    public const float WindingHold = 0.5f;

    public const float TagHeight = 52f;

    /// <summary>How high over a plane's wheels its tag floats (above the pips of its wind).</summary>
    public const float TagAbovePlane = WindUpRaceTemplates.MeterHeight + 0.75f;

    /// <summary>How high over a plane its tag floats in the air, once the pips have gone.</summary>
    public const float TagInFlight = 1.7f;

    public Template? planePlayerPrefab;
    public List<Transform> planesPositions = [];
    public Transform? planePlacement;
    public List<WindUpRacePlayer> players = [];
    public List<Planes> planePlayers = [];
    public int allPlayerFinish;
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
    private readonly List<SlotTag> tags = [];
    private bool unloaded;

    public WindUpRaceController()
        : base(WindUpRaceState.Countdown, WindUpRaceState.Playing, WindUpRaceState.End) => windUpOver = OnWindUpOver;

    public int NumberOfTapToWin => numberTapToWin;

    public float DistanceOneTap => distanceToWin / numberTapToWin;

    public float RoundTime => roundTime;

    /// <summary>Takes the round's numbers from the scene's tuning.</summary>
    public void ApplyTuning(WindUpRaceTuning tuning)
    {
        roundTime = tuning.RoundTime;
        distanceToWin = tuning.DistanceToWin;
        numberTapToWin = Math.Max(1, tuning.NumberTapToWin);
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
        players = [];
        planePlayers = [];
        base.SpawnPlayers();
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        if (mainCam is null)
        {
            return;
        }

        // Each tag rides over its plane, so everyone finds theirs on the line and in the air, with its place at the end.
        tags.Clear();
        var parent = UiObjects.RectOf(UiObjects.CreateCanvas("PlaneTags", -10).GameObject);
        var humans = 0;
        foreach (var info in spawned)
        {
            var keys = info.isBot ? string.Empty : SlotTag.ButtonKeys(humans++);
            var slot = info.slotId;
            tags.Add(SlotTag.Create(parent, slot, info.isBot, keys, TagHeight, new Vector2(0.5f, 0.5f))
                .Follow(info.plane.Transform, mainCam, TagAbovePlane)
                .ShowPlace(() => RankOf(slot)));
        }
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action>(players.Count);
        var slots = new List<PlayerSlotId>(players.Count);
        foreach (var info in spawned)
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
        unloaded = true;
        KillLoops();
    }

    /// <summary>Only bots' planes are still up: every plane comes down where it is and the course decides at once.</summary>
    public override void Skip()
    {
        // During the wind-up every human can still change the result, so there is nothing to skip yet.
        if (!IsPlaying || !isPlaneFly)
        {
            return;
        }

        foreach (var plane in planePlayers)
        {
            plane.FlyFinish();
        }

        RankByDistance();
        EndRound();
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
        // The loops live on beyond the scene; once the round is over or left, planes still up must not start them again.
        if ((type == TypeSound.Action || type == TypeSound.Fly) && (unloaded || IsOver))
        {
            return;
        }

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

    /// <summary>The participant's record, with its plane placed on its start in the slot's colour.</summary>
    protected override PlayerInfor CreateRecord(WindUpRacePlayer character, PlayerSlotId slot, bool isBot, int team)
    {
        // Free-for-all seats are filled in order, so the next seat's plane start is the one after the planes so far.
        var index = spawned.Count;
        var plane = SpawnPlane(index, slot);
        character.planes = plane;
        if (plane is not null)
        {
            planePlayers.Add(plane);
        }

        return new PlayerInfor(character, slot, isBot, plane!);
    }

    protected override void OnSpawned(PlayerInfor info) => players.Add(info.player);

    private Planes? SpawnPlane(int index, PlayerSlotId slot)
    {
        if (planePlayerPrefab is null || index >= planesPositions.Count)
        {
            Log.Error($"WindUpRace has no plane for participant {index + 1}: missing template or plane start.");
            return null;
        }

        var spot = planesPositions[index];
        var plane = GameObject.Instantiate(planePlayerPrefab, spot.Position, spot.Rotation, null).GetComponent<Planes>();
        if (plane is null)
        {
            Log.Error("The WindUpRace plane template has no Planes.");
            return null;
        }

        var color = PlayerEquipment.GetColor(slot);
        plane.Init(spot.Position, spot.Rotation, planePlacement, color);
        plane.meter?.Build(numberTapToWin, SkinColors.GetColor(color));
        return plane;
    }

    protected override void HandleGameplay()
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
        if (!IsPlaying || isPlaneFly)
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

        // The pips are gone: the tags come down close over their planes for the flight.
        foreach (var tag in tags)
        {
            tag.headHeight = TagInFlight;
        }
    }

    private void CountFinish()
    {
        allPlayerFinish++;
        if (allPlayerFinish == spawned.Count)
        {
            StartRoutine(EndAfterLanding());
        }
    }

    private IEnumerator EndAfterLanding()
    {
        HideRoundPopup(PopupId.Gameplay, animated: false);
        yield return new WaitForSeconds(MathF.Max(0f, GameConfig.DelayShowEndGameResult - 0.5f));
        // Skip may have ended the round meanwhile. Planes wound to nothing can all be down before play starts.
        if (IsOver)
        {
            yield break;
        }

        RankByDistance();
        EndRound();
    }

    /// <summary>Everyone gets the next place in order of how far along the course the plane stands; ties keep spawn order.</summary>
    private void RankByDistance()
    {
        // A stable insertion sort, farthest first: equal Z keep the order they were spawned in.
        rankBuffer.Clear();
        foreach (var info in spawned)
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
            Rank(info, leaderBoard.Count + 1);
        }
    }

    protected override void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        foreach (var info in spawned)
        {
            info.player.ChangeEmotion(RankOf(info.slotId) == 1 ? EmotionId.Victory : EmotionId.Lose);
        }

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
