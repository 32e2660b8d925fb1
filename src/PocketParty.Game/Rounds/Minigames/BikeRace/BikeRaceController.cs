using PocketParty.Engine.Audio;
using PocketParty.Engine.UI;
using PocketParty.Game.Core.Data;
using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Flow;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Rounds.Characters;
using PocketParty.Game.Rounds.Hud;
using PocketParty.Game.Rounds.InputPopups;

namespace PocketParty.Game.Rounds.Minigames.BikeRace;

/// <summary>
/// BikeRace: a free-for-all tap race. Every racer rides its own straight lane; each tap of a human's wheel button
/// pushes the bike one unit on, bots tap through their tree. Racers take their places in the order they cross the
/// finish line, and the one left on the course takes the last place at once.
/// </summary>
public sealed class BikeRaceController : GameplayController<Bike, PlayerInfor, BikeRaceState>
{
    public const float TagHeight = 2.3f;

    public BikeRaceTuning tuning = BikeRaceTuning.Default;
    public AudioClip? whistleSound;

    public BikeRaceController()
        : base(BikeRaceState.Countdown, BikeRaceState.Playing, BikeRaceState.End)
    {
    }

    public override void ShowPopup()
    {
        base.ShowPopup();
        GetRoundPopup(PopupId.ButtonInput)?.Show();
        GameplayHud.StartCountDown(this);
        GameplayHud.SetPauseButtonPos(this, 0);
    }

    /// <summary>After everyone is on the course: a tag over each racer that shows its place once it has one.</summary>
    public override void SpawnBots()
    {
        base.SpawnBots();
        if (mainCam is null)
        {
            return;
        }

        var canvas = UiObjects.CreateCanvas("BikerTags", -10);
        foreach (var tag in SlotTag.OverHeads(spawned, UiObjects.RectOf(canvas.GameObject), mainCam, 48f, TagHeight, SlotTag.ButtonKeys))
        {
            var slot = tag.Slot;
            tag.ShowPlace(() => RankOf(slot));
        }
    }

    public override void BindButton()
    {
        base.BindButton();
        BindButtonInput(static bike => bike.Move, ButtonIconType.Wheel);
    }

    public override void Unload()
    {
        base.Unload();
        HideRoundPopup(PopupId.ButtonInput, animated: false);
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

        // Counted against the racers actually on the course, not the seats asked for, so that a racer who could not
        // be placed does not keep the race from ever ending.
        if (!RankArrival(info))
        {
            return;
        }

        foreach (var other in spawned)
        {
            other.bike.isFinish = true;
        }

        EndRound();
    }

    protected override PlayerInfor CreateRecord(Bike character, PlayerSlotId slot, bool isBot, int team) => new(character, slot, isBot);

    protected override void Place(Bike character, Transform point, PlayerSlotId slot, bool isBot) =>
        character.Init(point.Position, point.Rotation, playerPlacement, slot);

    protected override BasePlayer? BodyOf(Bike character) => character.basePlayer;

    protected override void Despawn(Bike character) => character.SelfDestroy();

    protected override void HandleGameplay()
    {
        MusicSystem.Instance?.PlayMusic();
        SoundSystem.Instance?.PlaySoundOneShot(whistleSound);
    }

    protected override void HandleEnd()
    {
        VibrationSystem.Instance?.PlaySuccessVibration();
        EventDispatcher.Instance.Dispatch(EventName.OnEndGameRound, null);
        HideRoundPopup(PopupId.ButtonInput, animated: true);
        foreach (var info in allPlayerInfor)
        {
            var won = RankOf(info.slotId) == 1;
            info.bike.basePlayer?.ChangeEmotion(won ? EmotionId.Victory : EmotionId.Lose);
        }
    }
}
