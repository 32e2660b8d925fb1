using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Tools;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds.Minigames.Hurdle;

/// <summary>
/// Hurdle: the runners stand side by side and jump the balls that sweep across the lanes; whoever is touched is
/// out, and the last one standing wins. Places follow the order of dropping out, the first out last.
/// </summary>
public sealed class HurdleController : GameplayController<HurdlePlayer, PlayerInfor, HurdleGameState>
{
    public ReflectSurface? reflectSurface;
    public ObstacleManager? obstacleManager;
    public HurdleTuning tuning = HurdleTuning.Default;
    public List<AudioClip?> killSounds = [];

    public HurdleController()
        : base(HurdleGameState.Countdown, HurdleGameState.Playing, HurdleGameState.End)
    {
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        // Everyone facing one upright screen sees the race straight from the scene camera; the split view is for a
        // screen lying flat between players on both sides.
        if (reflectSurface is not null && Helpers.IsTableTopScreen())
        {
            reflectSurface.CreateReflectRenderTextures();
            var reflect = GetRoundPopup(PopupId.HurdleReflectPopup);
            var materials = reflectSurface.GetReflectMaterials();
            reflect?.SetData(materials.Count > 0 ? materials[0] : null).Show();
            if (reflect is not null && materials.Count > 0 && mainCam is { IsAlive: true } cam)
            {
                // The race now reaches the screen through the popup; the scene camera only carries the UI on top,
                // rather than drawing the whole course a second time underneath.
                cam.CullingMask = LayerMask.Nothing;
                cam.ClearFlags = CameraClearFlags.SolidColor;
                cam.BackgroundColor = HurdleScene.Grass;
            }
        }

        GetRoundPopup(PopupId.ButtonInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        RunnerTags.ForRound(this);
        var balls = obstacleManager?.MostAtOnce ?? 0;
        ObjectPool.Prewarm(obstacleManager?.obstaclePrefab, balls);
        HurdleEffects.Prewarm(spawned.Count, balls);
    }

    public override void BindButton()
    {
        base.BindButton();
        BindButtonInput(static runner => runner.Jump, ButtonIconType.UpArrow);
    }

    public override void Unload()
    {
        base.Unload();
        RunnerTags.ClearSplitView();
        HideRoundPopup(PopupId.HurdleReflectPopup, animated: false);
        HideRoundPopup(PopupId.ButtonInput, animated: false);
    }

    /// <summary>Once no human is left: the bots still in take 1, 2, ... in slot order and the round ends.</summary>
    public override void Skip()
    {
        if (!IsPlaying)
        {
            return;
        }

        RankRemainingInOrder();
        allPlayerInfor.Clear();
        bots.Clear();
        EndRound();
    }

    /// <summary>A runner is out: it takes the place of the number of runners still in, and the last one left wins.</summary>
    public void OneDeath(HurdlePlayer theDeadOne)
    {
        // After the end nobody drops out any more: the winner is ranked and the list is final.
        if (!IsPlaying || Find(theDeadOne) is not { } info || !IsStillIn(info))
        {
            return;
        }

        var decided = RankKnockOut(info);
        theDeadOne.SelfDestroy(5f);
        if (controlled.Count == 0)
        {
            GameplayHud.ShowSkipButton(this);
        }

        if (decided)
        {
            EndRound();
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(killSounds);
    }

    protected override PlayerInfor CreateRecord(HurdlePlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void HandleGameplay()
    {
        obstacleManager?.StartRandomSpawn();
        MusicSystem.Instance?.PlayMusic();
    }

    protected override void HandleEnd()
    {
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        obstacleManager?.StopRandomSpawn();
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.ButtonInput, animated: true);
        foreach (var info in allPlayerInfor)
        {
            // Whoever is still standing cheers.
            info.player.PlayAnimation(Characters.Rig.CharacterClips.Victory, 0.2f);
            info.player.ChangeEmotion(EmotionId.Victory);
        }
    }
}
