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
using PocketParty.Game.Rounds.Characters.Rig;
using PocketParty.Game.Rounds.InputPopups;
using PocketParty.Game.Rounds.Scores;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>
/// FlashHand: four players around a table with a coin spinning in the middle, its face flicking through 4, 3, 2
/// and -3. When it stops, the first to slap their button takes the face's points and the coin spins again at
/// once; a slap at a spinning coin stuns the slapper for a while. When the time is up the highest score wins,
/// equal scores sharing a place.
/// </summary>
public sealed class FlashHandController : GameplayController<FlashHandPlayer, PlayerInfor, FlashHandGameState>
{
    /// <summary>The spin shows a new face this often, in real seconds.</summary>
    public const float SpinStep = 0.05f;

    /// <summary>A coin left unclaimed this long (scaled seconds) spins again by itself.</summary>
    public const float RestartDelay = 2f;

    /// <summary>Point value and flip-book tile of each face, in the order of <see cref="randomRateCoin"/>.</summary>
    public static readonly int[] FaceValues = [4, 3, 2, -3];
    public static readonly int[] FaceTiles = [3, 2, 1, 5];

    private static readonly WaitForSeconds OneSecond = new(1f);

    public FlashHandTuning tuning = FlashHandTuning.Default;
    public List<ButtonController> allButton = [];
    public Material? materialCoin;
    public int valueCoin;
    public bool isCoinRanDomming;
    public float roundDuration = 30f;
    public AudioClip? ranDomSound;
    public AudioClip? resultSound;
    public AudioClip? bonusSound;
    public AudioClip? failSound;
    public AudioClip? bonkSound;
    public float[] randomRateCoin = [30f, 30f, 25f, 15f];

    /// <summary>
    /// The spin loop plays on a looping source of the round's own, paused between spins and carried on by the
    /// next: a new sound object (or a new voice) for every spin would be garbage every few seconds.
    /// </summary>
    public AudioSource? spinLoopSource;

    private readonly List<int> scores = [];

    // The spin runs on real time in steps; the restart waits on scaled time.
    private float spinStopTime;
    private float spinRunTime;
    private float spinStepClock;
    private bool spinWasPaused;
    private bool restartPending;
    private float restartLeft;

    // The claim of the coin last taken: slaps in the same frame as it are a tie, not late.
    private int claimFrame = -1;
    private PlayerInfor? claimedBy;
    private int claimedValue;
    private int claimants;

    /// <summary>How many coins have come to rest face up this round (bots tell one coin from the next by it).</summary>
    public int CoinsShown { get; private set; }

    public FlashHandController()
        : base(FlashHandGameState.Countdown, FlashHandGameState.Playing, FlashHandGameState.End)
    {
    }

    /// <summary>Whether the next spin is waiting for its restart delay.</summary>
    public bool IsRestartPending => restartPending;

    public override void Setup()
    {
        base.Setup();
        isCoinRanDomming = false;
        materialCoin?.SetFloat(Material.FlipBookTileProperty, 1f);
        ChangeSkinButton();
    }

    public override void ShowPopup()
    {
        // The HUD first, so that its countdown is not reset by its own first show.
        base.ShowPopup();
        GetRoundPopup(PopupId.TapZonePopup)?.Show();
        if (GetRoundPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore) is { } score)
        {
            score.Show();
            score.UpdateTime(roundDuration);
            score.ResetScore();
        }

        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 1);
    }

    public override void BindButton()
    {
        base.BindButton();
        HumanActions<Action>(static player => player.TapHand, out var actions, out var slots);

        GetRoundPopup<TapZonePopup>(PopupId.TapZonePopup)?.SubscribeButton(actions, slots);
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.TapZonePopup, animated: false);
        HideRoundPopup(PopupId.MissileBattleScore, animated: false);
        HideRoundPopup(PopupId.FlashHandScore, animated: false);
        restartPending = false;
        spinLoopSource?.Stop();
    }

    /// <summary>Ends the round at once with the scores as they stand (the skip button never shows in this round).</summary>
    public override void Skip()
    {
        if (!IsPlaying)
        {
            return;
        }

        EndRound();
    }

    /// <summary>Each seat's button takes the colour its player wears.</summary>
    public void ChangeSkinButton()
    {
        var total = GameManager.Instance?.TotalPlayerCount ?? 0;
        for (var s = 1; s <= total && s <= allButton.Count; s++)
        {
            allButton[s - 1].ChangeSkinColor(PlayerEquipment.GetSlotEquipment((PlayerSlotId)s).colorId);
        }
    }

    /// <summary>Spins the coin, or, while it spins already, bonks.</summary>
    public void RandomCoin()
    {
        if (isCoinRanDomming)
        {
            SoundSystem.Instance?.PlaySoundOneShot(bonkSound);
            return;
        }

        // A claim cancels the pending restart: this spin replaces it.
        restartPending = false;
        isCoinRanDomming = true;
        StartSpinLoop();
        spinStopTime = GameRandom.Range(3f, 6f);
        spinRunTime = 0f;
        spinStepClock = 0f;
        spinWasPaused = false;
        SpinStepNow();
    }

    /// <summary>The coin spins again by itself after <see cref="RestartDelay"/> scaled seconds.</summary>
    public void ContinueRamDomCoin()
    {
        restartPending = true;
        restartLeft = RestartDelay;
    }

    public void PressButton(FlashHandPlayer player)
    {
        var info = Find(player);
        if (info is null)
        {
            return;
        }

        var index = (int)info.slotId - 1;
        if (index >= 0 && index < allButton.Count)
        {
            allButton[index].Flutter();
        }
    }

    /// <summary>
    /// A slap: at a coin at rest it takes the coin's value and the coin spins again; at a spinning coin it takes
    /// nothing and stuns the slapper. Slaps in the very frame the coin was taken are a tie, not late: each of them
    /// ends up with the coin equally often (the round's random picks one), and the others count as late. True when
    /// the slapper is stunned.
    /// </summary>
    public bool Slap(FlashHandPlayer player)
    {
        if (isCoinRanDomming && claimFrame == Time.FrameCount && claimedBy is { } first && first.player != player && Find(player) is { } tied)
        {
            claimants++;
            if (GameRandom.Range(0, claimants) == 0)
            {
                // This slap takes the coin: the points move over, and the earlier slap is the one that came late.
                GiveScore(first, -claimedValue, show: false);
                first.player.isStun = true;
                GiveScore(tied, claimedValue, show: true);
                claimedBy = tied;
                SoundSystem.Instance?.PlaySoundOneShot(bonkSound);
                return false;
            }

            RandomCoin();
            return true;
        }

        var late = isCoinRanDomming;
        var value = valueCoin;
        AddScore(player);
        if (!late && Find(player) is { } taker)
        {
            claimFrame = Time.FrameCount;
            claimedBy = taker;
            claimedValue = value;
            claimants = 1;
        }

        RandomCoin();
        return late;
    }

    /// <summary>A slap at a coin at rest takes its value; at a spinning coin it takes nothing.</summary>
    public void AddScore(FlashHandPlayer player)
    {
        if (isCoinRanDomming)
        {
            return;
        }

        var info = Find(player);
        if (info is null)
        {
            return;
        }

        SoundSystem.Instance?.PlaySoundOneShot(valueCoin == -3 ? failSound : bonusSound);
        GiveScore(info, valueCoin, show: true);
    }

    private void GiveScore(PlayerInfor info, int amount, bool show)
    {
        if (show && GetRoundPopup<FlashHandScorePopup>(PopupId.FlashHandScore) is { } popup)
        {
            if (!popup.IsShow)
            {
                popup.Show();
            }

            popup.ShowAddScore(info.slotId, amount);
        }

        info.score += amount;
        scores.Clear();
        foreach (var p in allPlayerInfor)
        {
            scores.Add(p.score);
        }

        GetRoundPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore)?.UpdateScore(scores);
    }

    protected override void Update()
    {
        base.Update();
        if (isCoinRanDomming)
        {
            spinStepClock += Time.UnscaledDeltaTime;
            while (isCoinRanDomming && spinStepClock >= SpinStep)
            {
                spinStepClock -= SpinStep;
                SpinStepNow();
            }
        }

        if (restartPending)
        {
            restartLeft -= Time.DeltaTime;
            if (restartLeft <= 0f)
            {
                restartPending = false;
                RandomCoin();
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (spinLoopSource is { IsAlive: true })
        {
            spinLoopSource.Stop();
        }
    }

    /// <summary>
    /// One step of the spin: a fresh weighted face every step; while the game is paused the face on show and the
    /// spin's progress stand still and the loop is silent. When the spin has run its course the coin rests on the
    /// face last drawn, which is always the face on show.
    /// </summary>
    private void SpinStepNow()
    {
        if (spinRunTime <= spinStopTime && !IsOver)
        {
            var k = Helpers.RandomByWeight(randomRateCoin);
            if (k < 0 || k >= FaceValues.Length)
            {
                k = FaceValues.Length - 2;
            }

            valueCoin = FaceValues[k];
            if (Time.TimeScale == 0f)
            {
                StopSpinLoop();
                spinWasPaused = true;
                return;
            }

            if (spinWasPaused)
            {
                spinWasPaused = false;
                StartSpinLoop();
            }

            materialCoin?.SetFloat(Material.FlipBookTileProperty, FaceTiles[k]);
            spinRunTime += 2f * SpinStep;
            return;
        }

        StopSpinLoop();
        SoundSystem.Instance?.PlaySoundOneShot(resultSound);
        isCoinRanDomming = false;
        if (!IsOver)
        {
            CoinsShown++;
            ContinueRamDomCoin();
        }
    }

    private void StartSpinLoop()
    {
        if (spinLoopSource is null || ranDomSound is null)
        {
            return;
        }

        spinLoopSource.Volume = UserDataManager.SoundVolume;
        if (spinLoopSource.IsPaused && spinLoopSource.Clip == ranDomSound)
        {
            spinLoopSource.UnPause();
            return;
        }

        spinLoopSource.Clip = ranDomSound;
        spinLoopSource.Loop = true;
        spinLoopSource.Play();
    }

    /// <summary>Silences the loop until the next spin.</summary>
    private void StopSpinLoop()
    {
        if (spinLoopSource is { IsAlive: true } && spinLoopSource.IsPlaying)
        {
            spinLoopSource.Pause();
        }
    }

    protected override PlayerInfor CreateRecord(FlashHandPlayer character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void HandleGameplay()
    {
        StartRoutine(RoundTimer());
        MusicSystem.Instance?.PlayMusic();
        RandomCoin();
    }

    /// <summary>
    /// Shows the seconds left from the full time down to 0 and ends the round one second after 0. The length is
    /// read at every tick, so a round lengthened while it plays runs on.
    /// </summary>
    private IEnumerator RoundTimer()
    {
        for (var i = 0; ; i++)
        {
            if (i > (int)roundDuration)
            {
                EndRound();
                yield break;
            }

            GetRoundPopup<MissileBattleScorePopup>(PopupId.MissileBattleScore)?.UpdateTime(roundDuration - i);
            yield return OneSecond;
        }
    }

    protected override void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        RankByPoints(static info => info.score);
        foreach (var row in leaderBoard)
        {
            if (row.rank == 1 && Find(row.playerSlotId) is { } winner && !winner.player.isStun)
            {
                winner.player.PlayAnimation(CharacterClips.Victory, 0.2f);
                winner.player.ChangeEmotion(EmotionId.Victory);
            }
        }
    }
}
