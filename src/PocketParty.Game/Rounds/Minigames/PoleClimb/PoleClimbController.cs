using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.QuickTime;

namespace PocketParty.Game.Rounds.Minigames.PoleClimb;

/// <summary>
/// PoleClimb: everyone climbs a pole of their own, each in a quarter of the screen, by stopping a swinging dial;
/// the zone it stops in decides the hop. Places go in the order of reaching the top, and the last one still
/// climbing takes the last place the moment everyone else is up. There is no clock.
/// </summary>
public sealed class PoleClimbController : GameplayController<PoleClimbPlayer, PlayerInfor, PoleClimbGameState>
{
    public ReflectSurface? reflectSurface;
    public Template? fieldPrefab;
    public PoleClimbTuning tuning = PoleClimbTuning.Default;
    public List<Camera> cameras = [];

    /// <summary>The fields of this round in participant order.</summary>
    public List<PoleClimbField> fields = [];

    public PoleClimbController()
        : base(PoleClimbGameState.Countdown, PoleClimbGameState.Playing, PoleClimbGameState.End)
    {
    }

    public PoleClimbGameplayPopup? Dials => GetRoundPopup<PoleClimbGameplayPopup>(PopupId.PoleClimbGameplay);

    public override void Setup()
    {
        cameras = [];
        SpawnField();
        base.Setup();
    }

    public override void ShowPopup()
    {
        if (reflectSurface is not null)
        {
            reflectSurface.SetCams(cameras);
            reflectSurface.CreateReflectRenderTextures();
            if (GetRoundPopup(PopupId.QuadReflect) is { } quad)
            {
                quad.SetData(reflectSurface.GetReflectMaterials()).Show();

                // The climbs are the backdrop of every other piece of the round's HUD.
                quad.SetFirstSibling();
                if (mainCam is { IsAlive: true } cam)
                {
                    // The scene camera only carries the UI now; the poles reach the screen through the frames.
                    cam.CullingMask = LayerMask.Nothing;
                    cam.ClearFlags = CameraClearFlags.SolidColor;
                    cam.BackgroundColor = PoleClimbScene.Backdrop;
                }
            }
        }

        GetRoundPopup(PopupId.TapZonePopup)?.Show();
        Dials?.Show();
        base.ShowPopup();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
    }

    public override void BindButton()
    {
        base.BindButton();
        HumanActions<Action>(static climber => climber.Climb, out var actions, out var slots);

        if (GetRoundPopup<TapZonePopup>(PopupId.TapZonePopup) is { } zones)
        {
            zones.SubscribeButton(actions, slots);
            PoleClimbControls.PlaceZones(zones, controlled.Count);
        }

        var dials = Dials?.GetQuickTimeParameters();
        if (dials is not null)
        {
            PoleClimbControls.PlaceDials(dials);
        }

        for (var i = 0; i < allPlayerInfor.Count; i++)
        {
            if (dials is null || i >= dials.Count)
            {
                Log.Warning($"PoleClimb has no dial for climber {i + 1}; its taps climb nothing.");
                continue;
            }

            var info = allPlayerInfor[i];
            info.player.AssignQuickTimeParameter(dials[i]);
            if (info.isBot)
            {
                // A bot's dial keeps swinging out of sight: the bot times its taps on it like anyone else.
                dials[i].SetAlpha(0f);
            }
        }

        ClimbGauge.ForRound(this);
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.QuadReflect, animated: true);
        HideRoundPopup(PopupId.TapZonePopup, animated: true);
        HideRoundPopup(PopupId.PoleClimbGameplay, animated: true);
        Log.Info("Play again");
    }

    public override void PlayAgain()
    {
        HideRoundPopup(PopupId.PoleClimbGameplay, animated: true);
        Log.Info("Play again");
    }

    /// <summary>One field per participant of the round's setting, side by side, each with its climber and camera.</summary>
    public void SpawnField()
    {
        ClearSeats();
        fields = [];
        var players = GameManager.Instance?.freeForAllSetting.players;
        if (players is null || fieldPrefab is null)
        {
            Log.Error("PoleClimb has no participants or no field template; nobody climbs.");
            return;
        }

        for (var i = 0; i < players.Count; i++)
        {
            if (i >= playerPositions.Count)
            {
                Log.Error($"PoleClimb has no place for participant {i + 1}; it is left out.");
                break;
            }

            var data = players[i];
            var field = GameObject.Instantiate(fieldPrefab, playerPositions[i].Position, playerPositions[i].Rotation, playerPlacement).GetComponent<PoleClimbField>();
            if (field is null)
            {
                Log.Error("The PoleClimb field template has no PoleClimbField.");
                return;
            }

            field.Init(playerPositions[i], playerPlacement, data);
            if (field.poleClimbPlayer is not { } climber)
            {
                continue;
            }

            fields.Add(field);
            if (field.Cam is { } cam)
            {
                cameras.Add(cam);
            }

            AddRecord(climber, data.playerId, data.isBot, 0);
        }
    }

    /// <summary>
    /// Ranks a climber whose hop reaches the top: the next place in arrival order. Once only one climber is left on
    /// the pole it takes the place after that and the round ends.
    /// </summary>
    public void OnePlayerFinnish(PoleClimbPlayer player)
    {
        if (!IsPlaying || Find(player) is not { } info || player.isFinish)
        {
            return;
        }

        player.isFinish = true;
        if (!RankArrival(info))
        {
            return;
        }

        foreach (var other in spawned)
        {
            other.player.isFinish = true;
        }

        EndRound();
    }

    protected override RoundSeating Seating => RoundSeating.ByMinigame;

    protected override PlayerInfor CreateRecord(PoleClimbPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void HandleGameplay()
    {
        Dials?.StartRotate();
        GameplayHud.SetPauseButtonPos(this, 0);
        MusicSystem.Instance?.PlayMusic();

        // A round set up with a single climber has nobody to race: it is over at once rather than never.
        if (allPlayerInfor.Count == 1)
        {
            allPlayerInfor[0].player.isFinish = true;
            RankArrival(allPlayerInfor[0]);
            EndRound();
        }
    }

    protected override void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.PoleClimbGameplay, animated: true);
    }
}
