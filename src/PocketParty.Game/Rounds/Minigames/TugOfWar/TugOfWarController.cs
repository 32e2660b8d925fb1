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

namespace PocketParty.Game.Rounds.Minigames.TugOfWar;

/// <summary>
/// TugOfWar: two against two on one rope tied to a block. Every tap is one pull; every few tenths of a second the
/// pulls of both teams are compared and the block slides toward the side that pulled more, by the difference. The
/// team that drags the block over its own line wins; the other team is pulled over. There is no clock.
/// </summary>
public sealed class TugOfWarController : GameplayController
{
    public Template? playerPrefab;
    public Template? botPrefab;
    public GameObject? ropeAssistant;
    public MovingBlock? movingBlock;
    public RopeChain? rope;
    public float movingFactor = 0.5f;
    public float timeCompareSpace = 0.5f;
    public AudioClip? whistleSound;
    public AudioClip? stretchSound;
    public AudioClip? screamSound;
    public LoopingSoundHandle? stretchLoopSound;
    public List<TugOfWarPlayer> controlled = [];
    public List<TugOfWarPlayer> bots = [];
    public List<PlayerInfor> allPlayerInfor = [];
    public List<Transform> playerTeam2Positions = [];

    private readonly WaitForSeconds compareWait = new(0f);
    private readonly List<float> homeX = [];
    private TugOfWarGameState state;
    private float blockStartX;

    public TugOfWarGameState State
    {
        get => state;
        set
        {
            state = value;
            RunStateHandler();
        }
    }

    public int Team1ForceScore => ForceOf(1);

    public int Team2ForceScore => ForceOf(2);

    /// <summary>The team that won, 0 while undecided.</summary>
    public int WinnerTeam { get; private set; }

    /// <summary>Comparisons made since play started.</summary>
    public int Comparisons { get; private set; }

    public override void Init()
    {
        base.Init();
        state = TugOfWarGameState.Countdown;
        HandleCountDown();
    }

    public override void Setup()
    {
        allPlayerInfor = [];
        homeX.Clear();
        WinnerTeam = 0;
        Comparisons = 0;
        blockStartX = movingBlock?.Transform.Position.X ?? 0f;
        base.Setup();
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.ButtonInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
    }

    public override void SpawnPlayers()
    {
        base.SpawnPlayers();
        controlled = [];
        SpawnTeams(isBot: false);
    }

    public override void SpawnBots()
    {
        base.SpawnBots();
        bots = [];
        SpawnTeams(isBot: true);
    }

    /// <summary>Button i pulls for the i-th human by slot number, under that human's side of the rope.</summary>
    public override void BindButton()
    {
        base.BindButton();
        var humans = new List<PlayerInfor>(4);
        foreach (var info in allPlayerInfor)
        {
            if (!info.isBot)
            {
                var at = humans.Count;
                while (at > 0 && humans[at - 1].slotId > info.slotId)
                {
                    at--;
                }

                humans.Insert(at, info);
            }
        }

        var actions = new List<System.Action>(humans.Count);
        var slots = new List<PlayerSlotId>(humans.Count);
        var teams = new List<int>(humans.Count);
        foreach (var info in humans)
        {
            actions.Add(info.player.Pull);
            slots.Add(info.slotId);
            teams.Add(info.teamId);
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.None);
            TugOfWarControls.PlaceButtons(popup, teams);
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
        KillStretchLoop();
    }

    /// <summary>One pull for <paramref name="player"/>'s team, counted toward the next comparison.</summary>
    public void AddTeamForceScore(TugOfWarPlayer player)
    {
        foreach (var info in allPlayerInfor)
        {
            if (info.player == player)
            {
                info.AddForceScore();
                return;
            }
        }
    }

    /// <summary>
    /// The block is over a line: <paramref name="teamId"/>'s members take 1 and cheer, everyone else takes 2 and is
    /// pulled over. Only the first decision of a round counts.
    /// </summary>
    public void SetTeamWin(int teamId)
    {
        if (state != TugOfWarGameState.Playing)
        {
            return;
        }

        WinnerTeam = teamId;
        foreach (var info in allPlayerInfor)
        {
            var won = info.teamId == teamId;
            leaderBoard.Add(new LeaderBoardData(info.slotId, won ? 1 : 2, info.isBot));
            if (won)
            {
                info.player.Win();
            }
            else
            {
                info.player.Lose();
            }
        }

        state = TugOfWarGameState.End;
        HandleEnd();
    }

    public PlayerInfor? Find(TugOfWarPlayer player)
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

    protected override void LateUpdate()
    {
        // The teams slide with the block they drag, so the rope stays taut between them.
        if (state != TugOfWarGameState.Playing || movingBlock is not { IsAlive: true } block)
        {
            return;
        }

        var shift = block.Transform.Position.X - blockStartX;
        for (var i = 0; i < allPlayerInfor.Count && i < homeX.Count; i++)
        {
            var t = allPlayerInfor[i].player.Transform;
            var p = t.Position;
            t.Position = new Vector3(homeX[i] + shift, p.Y, p.Z);
        }
    }

    private int ForceOf(int team)
    {
        var sum = 0;
        foreach (var info in allPlayerInfor)
        {
            if (info.teamId == team)
            {
                sum += info.forceScore;
            }
        }

        return sum;
    }

    private void SpawnTeams(bool isBot)
    {
        if (GameManager.Instance?.twoVersusTwoSetting is not { } teams)
        {
            Log.Error("TugOfWar has no team setting; nobody takes the rope.");
            return;
        }

        SpawnTeam(teams.team1, playerPositions, 1, isBot);
        SpawnTeam(teams.team2, playerTeam2Positions, 2, isBot);
    }

    private void SpawnTeam(List<PlayerData> team, List<Transform> points, int teamId, bool isBot)
    {
        for (var i = 0; i < team.Count; i++)
        {
            var data = team[i];
            if (data.isBot != isBot)
            {
                continue;
            }

            var template = isBot ? botPrefab : playerPrefab;
            if (template is null || i >= points.Count)
            {
                Log.Error($"TugOfWar cannot place {data.playerId}: missing template or place {i + 1} of team {teamId}.");
                continue;
            }

            var point = points[i];
            var player = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<TugOfWarPlayer>();
            if (player is null)
            {
                Log.Error("A TugOfWar template has no TugOfWarPlayer.");
                continue;
            }

            player.Init(point.Position, point.Rotation, playerPlacement);
            var equipment = PlayerEquipment.GetSlotEquipment(data.playerId);
            player.ChangeSkin(isBot ? Skins.GetBotSkinId : equipment.skinId);
            player.ChangeSkinColor(equipment.colorId);
            player.ChangeEmotion(isBot ? EmotionId.Npc : EmotionId.Default);
            (isBot ? bots : controlled).Add(player);
            allPlayerInfor.Add(new PlayerInfor(player, data.playerId, isBot, teamId));
            homeX.Add(point.Position.X);
        }
    }

    private void RunStateHandler()
    {
        switch (state)
        {
            case TugOfWarGameState.Countdown:
                HandleCountDown();
                break;
            case TugOfWarGameState.Playing:
                HandleGameplay();
                break;
            case TugOfWarGameState.End:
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
        state = TugOfWarGameState.Playing;
        HandleGameplay();
    }

    private void HandleGameplay()
    {
        EventDispatcher.Instance.Dispatch(EventName.OnStartGameRound, null);
        MusicSystem.Instance?.PlayMusic();
        ropeAssistant?.SetActive(false);
        SoundSystem.Instance?.PlaySoundOneShot(whistleSound);
        KillStretchLoop();
        stretchLoopSound = SoundSystem.Instance?.PlayLoopingSound(stretchSound);
        if (rope is not null)
        {
            rope.Strain = 1f;
        }

        StartRoutine(Compare());
    }

    /// <summary>The force comparison: at once, then every <see cref="timeCompareSpace"/> scaled seconds until the end.</summary>
    private IEnumerator Compare()
    {
        while (true)
        {
            if (state != TugOfWarGameState.Playing)
            {
                KillStretchLoop();
                yield break;
            }

            var difference = Team1ForceScore - Team2ForceScore;
            foreach (var info in allPlayerInfor)
            {
                info.RefreshForceScore();
            }

            Comparisons++;
            movingBlock?.DOMoveX(movingFactor * difference);
            compareWait.Seconds = timeCompareSpace;
            yield return compareWait;
        }
    }

    private void HandleEnd()
    {
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        SoundSystem.Instance?.PlaySoundOneShot(screamSound);
        VibrationSystem.Instance?.PlaySuccessVibration();
        HideRoundPopup(PopupId.ButtonInput, animated: true);
        ShowEndGameLeaderBoard();
    }

    private void KillStretchLoop()
    {
        stretchLoopSound?.Kill();
        stretchLoopSound = null;
    }
}
