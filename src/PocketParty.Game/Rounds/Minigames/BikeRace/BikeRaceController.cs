using System.Collections;
using PocketParty.Engine.Audio;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// BikeRace: a free-for-all tap race. Every racer rides its own straight lane; each tap of a human's wheel button
/// pushes the bike one unit on, bots tap through their tree. Racers take their places in the order they cross the
/// finish line, and the one left on the course takes the last place at once.
/// </summary>
public sealed class BikeRaceController : GameplayController
{
    public Template? playerPrefab;
    public Template? botPrefab;
    public AudioClip? whistleSound;
    public List<Bike> controlled = [];
    public List<Bike> bots = [];
    public List<PlayerInfor> allPlayerInfor = [];

    private BikeRaceState state;

    public BikeRaceState State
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
        state = BikeRaceState.Countdown;
        HandleCountDown();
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
        var count = GameManager.Instance?.playerCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            var slot = (PlayerSlotId)(i + 1);
            if (Spawn(playerPrefab, i, slot, isBot: false) is { } bike)
            {
                controlled.Add(bike);
                allPlayerInfor.Add(new PlayerInfor(bike, slot, false));
            }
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
            if (Spawn(botPrefab, humans + j, slot, isBot: true) is { } bike)
            {
                bots.Add(bike);
                allPlayerInfor.Add(new PlayerInfor(bike, slot, true));
            }
        }

        BikerTag.ForRound(this);
    }

    public override void BindButton()
    {
        base.BindButton();
        var actions = new List<System.Action>(controlled.Count);
        var slots = new List<PlayerSlotId>(controlled.Count);
        foreach (var bike in controlled)
        {
            actions.Add(bike.Move);
            slots.Add(SlotOf(bike));
        }

        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(ButtonIconType.Wheel);
        }
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
    }

    public override void PlayAgain()
    {
        foreach (var info in allPlayerInfor)
        {
            info.bike.SelfDestroy();
        }

        allPlayerInfor = [];
        state = BikeRaceState.Countdown;
        HandleCountDown();
    }

    /// <summary>
    /// <paramref name="bike"/> crossed the line: it takes the next place. When that leaves one racer on the course,
    /// that racer takes the last place wherever it is and the race ends.
    /// </summary>
    public void OnePlayerFinnish(Bike bike)
    {
        if (bike.isFinish)
        {
            return;
        }

        if (Find(bike) is not { } info)
        {
            // A bike of no racer of this round (left over from another): it has no place to take.
            Log.Warning($"A bike that is not in this race crossed the line: {bike.GameObject.Name}.");
            return;
        }

        bike.isFinish = true;
        AddToLeaderBoard(new LeaderBoardData(info.slotId, leaderBoard.Count + 1, info.isBot));

        // Counted against the racers actually on the course, not the seats asked for, so that a racer who could not
        // be placed does not keep the race from ever ending.
        if (leaderBoard.Count + 1 < allPlayerInfor.Count)
        {
            return;
        }

        foreach (var other in allPlayerInfor)
        {
            if (!other.bike.isFinish)
            {
                other.bike.isFinish = true;
                AddToLeaderBoard(new LeaderBoardData(other.slotId, leaderBoard.Count + 1, other.isBot));
                break;
            }
        }

        state = BikeRaceState.End;
        HandleEnd();
    }

    public PlayerSlotId SlotOf(Bike bike) => Find(bike)?.slotId ?? PlayerSlotId.None;

    public PlayerInfor? Find(Bike bike)
    {
        foreach (var info in allPlayerInfor)
        {
            if (info.bike == bike)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The place a racer has taken, or 0 while it is still racing.</summary>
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

    private Bike? Spawn(Template? template, int spot, PlayerSlotId slot, bool isBot)
    {
        if (template is null || spot >= playerPositions.Count)
        {
            Log.Error($"BikeRace cannot place racer {spot + 1}: missing template or start position.");
            return null;
        }

        var point = playerPositions[spot];
        var bike = GameObject.Instantiate(template, point.Position, point.Rotation, null).GetComponent<Bike>();
        if (bike is null)
        {
            Log.Error("A BikeRace template has no Bike.");
            return null;
        }

        bike.Init(point.Position, point.Rotation, playerPlacement, slot, isBot);
        return bike;
    }

    private void RunStateHandler()
    {
        switch (state)
        {
            case BikeRaceState.Countdown:
                HandleCountDown();
                break;
            case BikeRaceState.Playing:
                HandleGameplay();
                break;
            case BikeRaceState.End:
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
        state = BikeRaceState.Playing;
        HandleGameplay();
    }

    private void HandleGameplay()
    {
        MusicSystem.Instance?.PlayMusic();
        SoundSystem.Instance?.PlaySoundOneShot(whistleSound);
    }

    private void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        HideRoundPopup(PopupId.ButtonInput, animated: true);
        foreach (var info in allPlayerInfor)
        {
            var won = RankOf(info.slotId) == 1;
            info.bike.basePlayer?.ChangeEmotion(won ? EmotionId.Victory : EmotionId.Lose);
        }

        ShowEndGameLeaderBoard();
    }
}
