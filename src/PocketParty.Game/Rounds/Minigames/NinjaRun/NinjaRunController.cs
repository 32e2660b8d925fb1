using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Rendering;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Profile;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Motion;

namespace PocketParty.Game.Rounds.Minigames.NinjaRun;

/// <summary>
/// NinjaRun: the runners run in place side by side while the course scrolls toward them; each flips its gravity
/// to run on the floor or the ceiling. A trap, or the trailing edge of the view, puts a runner out; the first at
/// the finish wins, else the last one running. Whoever is out takes the number of runners still in; when the
/// finish is reached, the others still running follow by how far along they are.
/// </summary>
public sealed class NinjaRunController : GameplayController
{
    public GateController? _gateController;
    public NinjaRunCameraManager? cameraManager;
    public TransformMove? worldMove;
    public Vector3 worldMoveDirection = new(-1f, 0f, 0f);
    public Template? playerPrefab;
    public Template? botPrefab;
    public List<AudioClip?> eliminationSounds = [];
    public List<NinjaRunnerPlayer> controlled = [];
    public List<NinjaRunnerPlayer> bots = [];
    public List<PlayerInfor> allPlayerInfor;
    public ParticleSystem? _particleSystem;
    private NinjaRunGameState state;

    /// <summary>Every runner spawned this round, in slot order (stays after drop-outs, for the HUD and tests).</summary>
    public List<PlayerInfor> spawned = [];

    /// <summary>The finish line's X in the level's own space (the level starts under the runners).</summary>
    public float finishX;

    public NinjaRunController()
    {
        allPlayerInfor = [];
    }

    public NinjaRunGameState State
    {
        get => state;
        set
        {
            state = value;
            switch (state)
            {
                case NinjaRunGameState.Countdown:
                    HandleCountDown();
                    break;
                case NinjaRunGameState.Playing:
                    HandleGameplay();
                    break;
                case NinjaRunGameState.End:
                    HandleEnd();
                    break;
            }
        }
    }

    public override void Init()
    {
        base.Init();
        state = NinjaRunGameState.Countdown;
        HandleCountDown();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.Show();
            popup.SetIcon(ButtonIconType.None);
        }

        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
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
            cameraManager?.AddPlayer(runner);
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
            if (Spawn(botPrefab, humans + j) is not { } runner)
            {
                continue;
            }

            runner.ChangeSkin(Skins.GetBotSkinId);
            runner.ChangeSkinColor(PlayerEquipment.GetColor(slot));
            runner.ChangeEmotion(EmotionId.Npc);
            cameraManager?.AddPlayer(runner);
            bots.Add(runner);
            allPlayerInfor.Add(new PlayerInfor(runner, slot, true));
        }

        spawned = [.. allPlayerInfor];
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<Action>(controlled.Count);
        var slots = new List<PlayerSlotId>(controlled.Count);
        foreach (var runner in controlled)
        {
            actions.Add(runner.FlipDirection);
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
        HideRoundPopup(PopupId.ButtonInput, animated: false);
    }

    /// <summary>Once no human is left: the bot furthest along wins, the other bots still running follow by how far along they are.</summary>
    public override void Skip()
    {
        if (state != NinjaRunGameState.Playing)
        {
            return;
        }

        RankStillRunning(1);
        state = NinjaRunGameState.End;
        HandleEnd();
    }

    public override void PlayAgain()
    {
        foreach (var info in allPlayerInfor)
        {
            info.player.SelfDestroy(0f);
        }

        allPlayerInfor.Clear();
        state = NinjaRunGameState.Countdown;
        HandleCountDown();
    }

    /// <summary>A runner is out: it takes the number of runners still in (itself included); the last one left wins.</summary>
    public void OneDeath(NinjaRunnerPlayer theDeadOne)
    {
        var n = allPlayerInfor.Count;
        var info = Find(theDeadOne);
        if (info is null)
        {
            return;
        }

        AddToLeaderBoard(new LeaderBoardData(info.slotId, n, info.isBot));
        cameraManager?.RemovePlayer(theDeadOne);
        controlled.Remove(theDeadOne);
        bots.Remove(theDeadOne);
        allPlayerInfor.Remove(info);
        theDeadOne.SelfDestroy(5f);

        if (controlled.Count == 0)
        {
            GameplayHud.ShowSkipButton(this);
        }

        if (allPlayerInfor.Count == 1)
        {
            var last = allPlayerInfor[0];
            AddToLeaderBoard(new LeaderBoardData(last.slotId, 1, last.isBot));
            state = NinjaRunGameState.End;
            HandleEnd();
        }

        SoundSystem.Instance?.PlaySoundOneShotRandom(eliminationSounds);
    }

    /// <summary>A runner touched the finish: during the race it wins, and the others still running follow by how far along they are.</summary>
    public void OnPlayerWin(NinjaRunnerPlayer winner)
    {
        if (state != NinjaRunGameState.Playing || Find(winner) is not { } info)
        {
            return;
        }

        AddToLeaderBoard(new LeaderBoardData(info.slotId, 1, info.isBot));
        allPlayerInfor.Remove(info);
        RankStillRunning(2);
        allPlayerInfor.Add(info);
        state = NinjaRunGameState.End;
        HandleEnd();
    }

    public PlayerSlotId SlotOf(NinjaRunnerPlayer runner)
    {
        foreach (var info in spawned)
        {
            if (info.player == runner)
            {
                return info.slotId;
            }
        }

        return PlayerSlotId.None;
    }

    /// <summary>Whether the runner on <paramref name="slot"/> already has its row.</summary>
    public bool IsRanked(PlayerSlotId slot)
    {
        foreach (var row in leaderBoard)
        {
            if (row.playerSlotId == slot)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The runners still in the race and not yet ranked take <paramref name="first"/>, the next, ... by world X,
    /// furthest first (spawn order on equal X).
    /// </summary>
    private void RankStillRunning(int first)
    {
        var rank = first;
        while (true)
        {
            PlayerInfor? best = null;
            foreach (var info in allPlayerInfor)
            {
                if (!IsRanked(info.slotId) && (best is null || info.player.Transform.Position.X > best.player.Transform.Position.X))
                {
                    best = info;
                }
            }

            if (best is null)
            {
                return;
            }

            AddToLeaderBoard(new LeaderBoardData(best.slotId, rank++, best.isBot));
        }
    }

    private PlayerInfor? Find(NinjaRunnerPlayer runner)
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

    private NinjaRunnerPlayer? Spawn(Template? template, int spot)
    {
        if (template is null || spot >= playerPositions.Count)
        {
            Log.Error($"NinjaRun cannot place runner {spot + 1}: missing template or spawn point.");
            return null;
        }

        var point = playerPositions[spot];
        var runner = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<NinjaRunnerPlayer>();
        if (runner is null)
        {
            Log.Error("A NinjaRun runner template has no NinjaRunnerPlayer.");
            return null;
        }

        runner.Init(point.Position, point.Rotation, playerPlacement);
        return runner;
    }

    private void HandleCountDown()
    {
        Setup();
        _particleSystem?.Stop();
        StartRoutine(CountDown());
    }

    private IEnumerator CountDown()
    {
        yield return new WaitForSeconds(GameConfig.StartCountDown);
        state = NinjaRunGameState.Playing;
        HandleGameplay();
    }

    private void HandleGameplay()
    {
        _particleSystem?.Play();
        MusicSystem.Instance?.PlayMusic();
        foreach (var info in allPlayerInfor)
        {
            info.player.StartRunning();
        }

        _gateController?.SetGateOpen(true, false);
        worldMove?.Move(worldMoveDirection);
    }

    private void HandleEnd()
    {
        _particleSystem?.Stop();
        foreach (var info in allPlayerInfor)
        {
            info.player.isRunning = false;
        }

        worldMove?.StopMove();
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.ButtonInput, animated: true);
        ShowEndGameLeaderBoard();
    }
}
