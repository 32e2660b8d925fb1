using System.Collections;
using PocketParty.Engine.Routines;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds;

/// <summary>
/// The part of a round that every minigame plays the same way, under the minigame's own rules: seating and
/// dressing everyone (free-for-all or two against two), the state driver from countdown to play to the end, the
/// ranking helpers and the lookups over the round's records. A minigame names its character, its record and its
/// state enum, creates its record in <see cref="CreateRecord"/>, and fills in <see cref="HandleGameplay"/> (play
/// starts) and <see cref="HandleEnd"/> (the round is over; the result is shown right after it).
/// </summary>
public abstract class GameplayController<TCharacter, TInfo, TState> : GameplayController
    where TCharacter : Component
    where TInfo : RoundRecord<TCharacter>
    where TState : struct, Enum
{
    public Template? playerPrefab;
    public Template? botPrefab;

    /// <summary>Spawn points of team 2 in a two-against-two round (team 1 stands at <see cref="GameplayController.playerPositions"/>).</summary>
    public List<Transform> playerTeam2Positions = [];

    /// <summary>The humans' characters in spawn order (knock-out rounds: those still in).</summary>
    public List<TCharacter> controlled = [];

    /// <summary>The bots' characters in spawn order (knock-out rounds: those still in).</summary>
    public List<TCharacter> bots = [];

    /// <summary>One record per participant, humans first, then bots; knock-out rounds take the ones out away.</summary>
    public List<TInfo> allPlayerInfor = [];

    /// <summary>Every record of this round in spawn order; nothing is ever taken out (the HUD and tests read it).</summary>
    public List<TInfo> spawned = [];

    private readonly List<TInfo> pointsOrder = [];
    private readonly TState countdownState;
    private readonly TState playingState;
    private readonly TState endState;
    private TState state;
    private bool ended;

    // Arrivals of one frame are simultaneous: the place of the first of them, and the frame.
    private int arrivalFrame = -1;
    private int firstPlaceOfFrame;

    protected GameplayController(TState countdown, TState playing, TState end)
    {
        countdownState = countdown;
        playingState = playing;
        endState = end;
    }

    /// <summary>The round's state. Setting it runs that state's handler; the round itself moves on through its own steps.</summary>
    public TState State
    {
        get => state;
        set
        {
            state = value;
            RunStateHandler();
        }
    }

    /// <summary>Whether the round is in its playing state.</summary>
    public bool IsPlaying => EqualityComparer<TState>.Default.Equals(state, playingState);

    /// <summary>Whether the end handler has run this round.</summary>
    public bool IsOver => ended;

    /// <summary>How this minigame seats its participants.</summary>
    protected virtual RoundSeating Seating => RoundSeating.FreeForAll;

    public override void Init()
    {
        base.Init();
        state = countdownState;
        HandleCountDown();
    }

    /// <summary>Free-for-all: human i on slot i + 1 at spawn point i. Two against two: the humans of team 1, then of team 2.</summary>
    public override void SpawnPlayers()
    {
        base.SpawnPlayers();
        if (Seating == RoundSeating.ByMinigame)
        {
            return;
        }

        controlled = [];
        allPlayerInfor = [];
        spawned = [];
        if (Seating == RoundSeating.TwoVersusTwo)
        {
            SpawnTeams(isBot: false);
            return;
        }

        var humans = GameManager.Instance?.playerCount ?? 0;
        for (var i = 0; i < humans; i++)
        {
            SpawnSeat(i, playerPositions, (PlayerSlotId)(i + 1), isBot: false, team: 0);
        }
    }

    /// <summary>Free-for-all: bot j on the slot after the humans', at the spawn point after theirs. Two against two: the bots of team 1, then of team 2.</summary>
    public override void SpawnBots()
    {
        base.SpawnBots();
        if (Seating == RoundSeating.ByMinigame)
        {
            return;
        }

        bots = [];
        if (Seating == RoundSeating.TwoVersusTwo)
        {
            SpawnTeams(isBot: true);
            return;
        }

        var gm = GameManager.Instance;
        var humans = gm?.playerCount ?? 0;
        var count = gm?.botCount ?? 0;
        for (var j = 0; j < count; j++)
        {
            SpawnSeat(humans + j, playerPositions, (PlayerSlotId)(humans + j + 1), isBot: true, team: 0);
        }
    }

    /// <summary>Destroys everyone, empties the lists and counts down again (a replay normally reloads the scene).</summary>
    public override void PlayAgain()
    {
        foreach (var info in allPlayerInfor)
        {
            Despawn(info.player);
        }

        allPlayerInfor = [];
        spawned = [];
        ended = false;
        state = countdownState;
        HandleCountDown();
    }

    /// <summary>The record of <paramref name="character"/> among everyone spawned this round, or none.</summary>
    public TInfo? Find(TCharacter character)
    {
        foreach (var info in spawned)
        {
            if (info.player == character)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The record of the participant on <paramref name="slot"/>, or none.</summary>
    public TInfo? Find(PlayerSlotId slot)
    {
        foreach (var info in spawned)
        {
            if (info.slotId == slot)
            {
                return info;
            }
        }

        return null;
    }

    public PlayerSlotId SlotOf(TCharacter character) => Find(character)?.slotId ?? PlayerSlotId.None;

    /// <summary>Whether <paramref name="info"/> is still in a knock-out round.</summary>
    public bool IsStillIn(TInfo info) => allPlayerInfor.Contains(info);

    /// <summary>The place the participant on <paramref name="slot"/> has taken, or 0 while it has none.</summary>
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

    public bool IsRanked(PlayerSlotId slot) => RankOf(slot) > 0;

    /// <summary>
    /// One action per human, built by <paramref name="actionOf"/>, with each human's slot: in the order of
    /// <see cref="controlled"/>, which is slot order (two against two: the humans ordered by slot). The input popup
    /// gives action i to control i.
    /// </summary>
    protected void HumanActions<TAction>(Func<TCharacter, TAction> actionOf, out List<TAction> actions, out List<PlayerSlotId> slots)
    {
        var humans = new List<TInfo>(controlled.Count);
        foreach (var character in controlled)
        {
            if (Find(character) is { } info)
            {
                humans.Add(info);
            }
        }

        humans.Sort(static (a, b) => a.slotId.CompareTo(b.slotId));
        actions = new List<TAction>(humans.Count);
        slots = new List<PlayerSlotId>(humans.Count);
        foreach (var info in humans)
        {
            actions.Add(actionOf(info.player));
            slots.Add(info.slotId);
        }
    }

    /// <summary>One button per human on the button input popup, with <paramref name="icon"/> on every button.</summary>
    protected void BindButtonInput(Func<TCharacter, Action> actionOf, ButtonIconType icon)
    {
        HumanActions(actionOf, out var actions, out var slots);
        if (GetRoundPopup<ButtonInputPopup>(PopupId.ButtonInput) is { } popup)
        {
            popup.SubscribeButton(actions, slots);
            popup.SetIcon(icon);
        }
    }

    /// <summary>Gives <paramref name="info"/> its result row.</summary>
    protected void Rank(TInfo info, int rank) => AddToLeaderBoard(new LeaderBoardData(info.slotId, rank, info.isBot));

    /// <summary>
    /// <paramref name="info"/> has arrived: it takes the next place. Arrivals in one frame are simultaneous, so
    /// each of them gets each of their places equally often (the round's seeded random orders them) rather than
    /// whoever happened to be updated first. When that leaves one participant unplaced, that one takes the place
    /// after it wherever it is. True when everyone is placed (the round is decided); a participant already placed
    /// changes nothing.
    /// </summary>
    protected bool RankArrival(TInfo info)
    {
        if (IsRanked(info.slotId))
        {
            return false;
        }

        var place = leaderBoard.Count + 1;
        if (Time.FrameCount != arrivalFrame)
        {
            arrivalFrame = Time.FrameCount;
            firstPlaceOfFrame = place;
        }
        else
        {
            // A uniform slot among this frame's arrivals; those from it on move one place down.
            var at = GameRandom.Range(firstPlaceOfFrame, place + 1);
            foreach (var row in leaderBoard)
            {
                if (row.rank >= at)
                {
                    row.rank++;
                }
            }

            place = at;
        }

        Rank(info, place);
        if (leaderBoard.Count + 1 < spawned.Count)
        {
            return false;
        }

        foreach (var other in spawned)
        {
            if (!IsRanked(other.slotId))
            {
                Rank(other, leaderBoard.Count + 1);
                break;
            }
        }

        return true;
    }

    /// <summary>
    /// <paramref name="info"/> is out: it takes the place of the number still in (itself included) and leaves
    /// <see cref="allPlayerInfor"/> and its character list. When one is left, that one takes 1. True when the round
    /// is decided; a participant already out changes nothing.
    /// </summary>
    protected bool RankKnockOut(TInfo info)
    {
        if (!allPlayerInfor.Remove(info))
        {
            return false;
        }

        Rank(info, allPlayerInfor.Count + 1);
        OnOut(info);
        if (allPlayerInfor.Count == 1)
        {
            Rank(allPlayerInfor[0], 1);
            return true;
        }

        return allPlayerInfor.Count == 0;
    }

    /// <summary>Everyone still in and not yet placed takes 1, 2, ... in the order of <see cref="allPlayerInfor"/>.</summary>
    protected void RankRemainingInOrder()
    {
        var next = 1;
        foreach (var info in allPlayerInfor)
        {
            if (!IsRanked(info.slotId))
            {
                Rank(info, next++);
            }
        }
    }

    /// <summary>
    /// Replaces the result by a dense ranking on <paramref name="pointsOf"/>, most first: equal points share a place
    /// and keep the order of <see cref="allPlayerInfor"/> among themselves. Pass a lambda that captures nothing.
    /// </summary>
    protected void RankByPoints(Func<TInfo, int> pointsOf)
    {
        leaderBoard.Clear();
        pointsOrder.Clear();
        foreach (var info in allPlayerInfor)
        {
            // A stable insertion: a participant goes after everyone with at least as many points.
            var at = pointsOrder.Count;
            while (at > 0 && pointsOf(pointsOrder[at - 1]) < pointsOf(info))
            {
                at--;
            }

            pointsOrder.Insert(at, info);
        }

        var rank = 0;
        for (var i = 0; i < pointsOrder.Count; i++)
        {
            if (i == 0 || pointsOf(pointsOrder[i]) != pointsOf(pointsOrder[i - 1]))
            {
                rank++;
            }

            Rank(pointsOrder[i], rank);
        }
    }

    /// <summary>
    /// Ends the round once: the state becomes the end state, the minigame's <see cref="HandleEnd"/> runs, anyone the
    /// minigame left without a place is placed last (and reported, since that is a fault of the minigame), and the
    /// result is shown.
    /// </summary>
    protected void EndRound()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        state = endState;
        HandleEnd();
        PlaceTheUnplaced();
        ShowEndGameLeaderBoard();
    }

    /// <summary>The countdown step: the scene is set up, then play starts after the start countdown.</summary>
    protected void HandleCountDown()
    {
        Setup();
        StartRoutine(CountDown());
    }

    /// <summary>Play starts: the minigame's timers, spawners and music.</summary>
    protected abstract void HandleGameplay();

    /// <summary>The minigame's end steps (end event, haptics, input away, cheering, last ranks); the result popup follows.</summary>
    protected abstract void HandleEnd();

    /// <summary>Runs when the state setter enters a state other than countdown, playing and end.</summary>
    protected virtual void HandleOtherState(TState entered)
    {
    }

    /// <summary>The minigame's record of a freshly spawned character (team is 1 or 2 in a two-against-two round, else 0).</summary>
    protected abstract TInfo CreateRecord(TCharacter character, PlayerSlotId slot, bool isBot, int team);

    /// <summary>Where a spawned participant's character is listed: <see cref="controlled"/> or <see cref="bots"/> by default.</summary>
    protected virtual void OnSpawned(TInfo info) => (info.isBot ? bots : controlled).Add(info.player);

    /// <summary>A knocked-out participant leaves its character list.</summary>
    protected virtual void OnOut(TInfo info) => (info.isBot ? bots : controlled).Remove(info.player);

    /// <summary>Puts a fresh character at its spawn point under <see cref="GameplayController.playerPlacement"/>.</summary>
    protected virtual void Place(TCharacter character, Transform point, PlayerSlotId slot, bool isBot) =>
        BodyOf(character)?.Init(point.Position, point.Rotation, playerPlacement);

    /// <summary>The body that wears the skin, colour and face.</summary>
    protected virtual BasePlayer? BodyOf(TCharacter character) => character as BasePlayer;

    /// <summary>Takes a character away at once (<see cref="PlayAgain"/>).</summary>
    protected virtual void Despawn(TCharacter character)
    {
        if (BodyOf(character) is { } body)
        {
            body.SelfDestroy(0f);
        }
        else
        {
            GameObject.Destroy(character.GameObject);
        }
    }

    /// <summary>Makes, places, dresses and records one participant; none when its template or spawn point is missing.</summary>
    protected TInfo? SpawnSeat(int spot, List<Transform> points, PlayerSlotId slot, bool isBot, int team)
    {
        var template = isBot ? botPrefab : playerPrefab;
        if (template is null || spot >= points.Count)
        {
            Log.Error($"{GetType().Name} cannot place {slot}: missing template or spawn point {spot + 1}.");
            return null;
        }

        var point = points[spot];
        var go = GameObject.Instantiate(template, point.Position, point.Rotation, null);
        if (go.GetComponent<TCharacter>() is not { } character)
        {
            Log.Error($"The {GetType().Name} template {template.Name} has no {typeof(TCharacter).Name}.");
            GameObject.Destroy(go);
            return null;
        }

        Place(character, point, slot, isBot);
        if (BodyOf(character) is { } body)
        {
            SeatDress.Dress(body, slot, isBot);
        }

        return AddRecord(character, slot, isBot, team);
    }

    /// <summary>Records a seated participant: into <see cref="allPlayerInfor"/>, <see cref="spawned"/> and its character list.</summary>
    protected TInfo AddRecord(TCharacter character, PlayerSlotId slot, bool isBot, int team)
    {
        var info = CreateRecord(character, slot, isBot, team);
        allPlayerInfor.Add(info);
        spawned.Add(info);
        OnSpawned(info);
        return info;
    }

    /// <summary>Empties the round's lists before a minigame that seats everyone itself seats them.</summary>
    protected void ClearSeats()
    {
        controlled = [];
        bots = [];
        allPlayerInfor = [];
        spawned = [];
    }

    private void SpawnTeams(bool isBot)
    {
        if (GameManager.Instance?.twoVersusTwoSetting is not { } teams)
        {
            Log.Error($"{GetType().Name} has no team setting; nobody is seated.");
            return;
        }

        SpawnTeam(teams.team1, playerPositions, 1, isBot);
        SpawnTeam(teams.team2, playerTeam2Positions, 2, isBot);
    }

    private void SpawnTeam(List<PlayerData> team, List<Transform> points, int number, bool isBot)
    {
        for (var i = 0; i < team.Count; i++)
        {
            if (team[i].isBot == isBot)
            {
                SpawnSeat(i, points, team[i].playerId, isBot, number);
            }
        }
    }

    private void PlaceTheUnplaced()
    {
        var last = 0;
        foreach (var row in leaderBoard)
        {
            last = Math.Max(last, row.rank);
        }

        foreach (var info in spawned)
        {
            if (!IsRanked(info.slotId))
            {
                Log.Warning($"{GetType().Name} ended without a place for {info.slotId}; it is placed last.");
                Rank(info, ++last);
            }
        }
    }

    private void RunStateHandler()
    {
        var same = EqualityComparer<TState>.Default;
        if (same.Equals(state, countdownState))
        {
            HandleCountDown();
        }
        else if (same.Equals(state, playingState))
        {
            HandleGameplay();
        }
        else if (same.Equals(state, endState))
        {
            EndRound();
        }
        else
        {
            HandleOtherState(state);
        }
    }

    private IEnumerator CountDown()
    {
        yield return new WaitForSeconds(GameConfig.StartCountDown);
        if (ended)
        {
            yield break;
        }

        state = playingState;
        HandleGameplay();
    }
}
