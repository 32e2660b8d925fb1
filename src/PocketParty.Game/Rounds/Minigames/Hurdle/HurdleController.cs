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
public sealed class HurdleController : GameplayController
{
    public ReflectSurface? reflectSurface;
    public ObstacleManager? obstacleManager;
    public Template? playerPrefab;
    public Template? botPrefab;
    public List<AudioClip?> killSounds = [];
    public List<HurdlePlayer> controlled = [];
    public List<HurdlePlayer> bots = [];
    public List<PlayerInfor> allPlayerInfor = [];
    private HurdleGameState state;

    /// <summary>Every runner spawned this round, in slot order (stays after drop-outs, for the HUD and tests).</summary>
    public List<PlayerInfor> spawned = [];

    public HurdleGameState State
    {
        get => state;
        set
        {
            state = value;
            RunStateHandler();
        }
    }

    public override void Init()
    {
        base.Init();
        state = HurdleGameState.Countdown;
        HandleCountDown();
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

    public override void SpawnPlayers()
    {
        base.SpawnPlayers();
        controlled = [];
        var gm = GameManager.Instance;
        var count = gm?.playerCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            var slot = (PlayerSlotId)(i + 1);
            var runner = Spawn(playerPrefab, i);
            if (runner is null)
            {
                continue;
            }

            var equipment = PlayerEquipment.GetSlotEquipment(slot);
            runner.ChangeSkin(equipment.skinId);
            runner.ChangeSkinColor(equipment.colorId);
            runner.ChangeEmotion(EmotionId.Default);
            controlled.Add(runner);
            allPlayerInfor.Add(new PlayerInfor(runner, slot, false));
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
            var runner = Spawn(botPrefab, humans + j);
            if (runner is null)
            {
                continue;
            }

            runner.ChangeSkin(Skins.GetBotSkinId);
            runner.ChangeSkinColor(PlayerEquipment.GetColor(slot));
            runner.ChangeEmotion(EmotionId.Npc);
            bots.Add(runner);
            allPlayerInfor.Add(new PlayerInfor(runner, slot, true));
        }

        spawned = [.. allPlayerInfor];
        RunnerTag.ForRound(this);
        var balls = obstacleManager?.MostAtOnce ?? 0;
        ObjectPool.Prewarm(obstacleManager?.obstaclePrefab, balls);
        HurdleEffects.Prewarm(spawned.Count, balls);
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action>(controlled.Count);
        var slots = new List<PlayerSlotId>(controlled.Count);
        foreach (var runner in controlled)
        {
            actions.Add(runner.Jump);
            slots.Add(SlotOf(runner));
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.UpArrow);
        }
    }

    public override void Unload()
    {
        base.Unload();
        RunnerTag.ClearSplitView();
        HideRoundPopup(PopupId.HurdleReflectPopup, animated: false);
        HideRoundPopup(PopupId.ButtonInput, animated: false);
    }

    /// <summary>Once no human is left: the bots still in take 1, 2, ... in slot order and the round ends.</summary>
    public override void Skip()
    {
        if (state != HurdleGameState.Playing)
        {
            return;
        }

        for (var i = 0; i < bots.Count; i++)
        {
            var info = Find(bots[i]);
            AddToLeaderBoard(new LeaderBoardData(info?.slotId ?? PlayerSlotId.None, i + 1, true));
        }

        allPlayerInfor.Clear();
        bots.Clear();
        state = HurdleGameState.End;
        HandleEnd();
    }

    public override void PlayAgain()
    {
        foreach (var info in allPlayerInfor)
        {
            info.player.SelfDestroy(0f);
        }

        allPlayerInfor = [];
        state = HurdleGameState.Countdown;
        HandleCountDown();
    }

    /// <summary>A runner is out: it takes the place of the number of runners still in, and the last one left wins.</summary>
    public void OneDeath(HurdlePlayer theDeadOne)
    {
        // After the end nobody drops out any more: the winner is ranked and the list is final.
        if (state != HurdleGameState.Playing)
        {
            return;
        }

        var info = Find(theDeadOne);
        if (info is null)
        {
            return;
        }

        AddToLeaderBoard(new LeaderBoardData(info.slotId, allPlayerInfor.Count, info.isBot));
        controlled.Remove(theDeadOne);
        bots.Remove(theDeadOne);
        allPlayerInfor.RemoveAll(p => p.player == theDeadOne);
        theDeadOne.SelfDestroy(5f);

        if (controlled.Count == 0)
        {
            GameplayHud.ShowSkipButton(this);
        }

        if (allPlayerInfor.Count == 1)
        {
            var last = allPlayerInfor[0];
            AddToLeaderBoard(new LeaderBoardData(last.slotId, 1, last.isBot));
            state = HurdleGameState.End;
            HandleEnd();
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(killSounds);
    }

    public PlayerSlotId SlotOf(HurdlePlayer runner)
    {
        foreach (var info in spawned)
        {
            if (info.player == runner)
            {
                return info.slotId;
            }
        }

        return Find(runner)?.slotId ?? PlayerSlotId.None;
    }

    private PlayerInfor? Find(HurdlePlayer runner)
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

    private HurdlePlayer? Spawn(Template? template, int spot)
    {
        if (template is null || spot >= playerPositions.Count)
        {
            Log.Error($"Hurdle cannot place runner {spot + 1}: missing template or spawn point.");
            return null;
        }

        var point = playerPositions[spot];
        var runner = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<HurdlePlayer>();
        if (runner is null)
        {
            Log.Error("A Hurdle runner template has no HurdlePlayer.");
            return null;
        }

        runner.Init(point.Position, point.Rotation, playerPlacement);
        return runner;
    }

    private void RunStateHandler()
    {
        switch (state)
        {
            case HurdleGameState.Countdown:
                HandleCountDown();
                break;
            case HurdleGameState.Playing:
                HandleGameplay();
                break;
            case HurdleGameState.End:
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
        state = HurdleGameState.Playing;
        HandleGameplay();
    }

    private void HandleGameplay()
    {
        obstacleManager?.StartRandomSpawn();
        MusicSystem.Instance?.PlayMusic();
    }

    private void HandleEnd()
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

        ShowEndGameLeaderBoard();
    }
}
