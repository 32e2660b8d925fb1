/*
 * Holds the settings from which the music tracks are rendered: tempo, root, progression,
 * instrument and drum choices, and a seed, with no audio made here. SoundBank passes Menu, and the
 * result of For for each minigame it lists, to MusicComposer.Render. It stores the rendered clip
 * under the style's Name, so that name is the link between a recipe here and a later lookup by the
 * game. Nothing here changes after Menu is initialised.
 */
using PocketParty.Game.Core.Audio.Synthesis;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Audio;

/// <summary>
/// The recipe of every music track. Each round gets its own mood: races run fast on pumping bass, the duels sit
/// in minor keys, the calm games swing gently; the home screen is warm and unhurried.
/// </summary>
public static class MusicCatalog
{
    /// <summary>
    /// Serves twice: as the home screen's own track and as the base that For copies for an id with
    /// no recipe of its own. A change to its tempo, chords or seed therefore reaches those fallback
    /// styles too. Its Seed, 3, is shared with them but with none of the minigame recipes, which
    /// use 11 to 21.
    /// </summary>
    public static readonly MusicStyle Menu = new()
    {
        Name = SoundNames.MenuMusic, Bpm = 108, Root = 65, Progression = [0, 5, 3, 4], Lead = LeadTone.Bell,
        Chords = ChordStyle.Pad, Bass = BassStyle.Walk, Drums = DrumStyle.Light, Seed = 3,
    };

    /// <summary>
    /// Builds a new style on each call. Name must stay SoundNames.Music(id), because
    /// SoundBank.MusicFor searches by that same expression and would return null for a clip stored
    /// under another name. An unlisted id still gets a style: Menu's 108 Bpm, root 65 and seed 3,
    /// with only the name replaced. Arms that leave out Minor or Pentatonic keep the defaults of
    /// MusicStyle.
    /// </summary>
    public static MusicStyle For(MinigameId id) => id switch
    {
        MinigameId.Hurdle => new()
        {
            Name = SoundNames.Music(id), Bpm = 140, Root = 67, Progression = [0, 4, 5, 3], Lead = LeadTone.Chip,
            Chords = ChordStyle.Stab, Bass = BassStyle.Pump, Drums = DrumStyle.FourOnFloor, Seed = 11,
        },
        MinigameId.MissileBattle => new()
        {
            Name = SoundNames.Music(id), Bpm = 132, Root = 62, Minor = true, Progression = [0, 5, 2, 6], Lead = LeadTone.Saw,
            Chords = ChordStyle.Arp, Bass = BassStyle.Sync, Drums = DrumStyle.Backbeat, Seed = 12,
        },
        MinigameId.BikeRace => new()
        {
            Name = SoundNames.Music(id), Bpm = 150, Root = 69, Progression = [0, 3, 4, 3], Lead = LeadTone.Chip,
            Chords = ChordStyle.PadAndArp, Bass = BassStyle.Pump, Drums = DrumStyle.FourOnFloor, Seed = 13,
        },
        MinigameId.NinjaRun => new()
        {
            Name = SoundNames.Music(id), Bpm = 138, Root = 64, Minor = true, Pentatonic = true, Progression = [0, 6, 5, 6],
            Lead = LeadTone.Pluck, Chords = ChordStyle.Pad, Bass = BassStyle.Sync, Drums = DrumStyle.Backbeat, Seed = 14,
        },
        MinigameId.FlashHand => new()
        {
            Name = SoundNames.Music(id), Bpm = 124, Root = 70, Progression = [1, 4, 0, 5], Lead = LeadTone.Bell,
            Chords = ChordStyle.Stab, Bass = BassStyle.Walk, Drums = DrumStyle.Backbeat, Seed = 15,
        },
        MinigameId.PoleClimb => new()
        {
            Name = SoundNames.Music(id), Bpm = 128, Root = 60, Progression = [0, 3, 5, 4], Lead = LeadTone.Flute,
            Chords = ChordStyle.Pad, Bass = BassStyle.Pump, Drums = DrumStyle.Backbeat, Seed = 16,
        },
        MinigameId.TeamHammer => new()
        {
            Name = SoundNames.Music(id), Bpm = 120, Root = 65, Minor = true, Progression = [0, 3, 5, 4], Lead = LeadTone.Saw,
            Chords = ChordStyle.Stab, Bass = BassStyle.Half, Drums = DrumStyle.Stomp, Seed = 17,
        },
        MinigameId.TugOfWar => new()
        {
            Name = SoundNames.Music(id), Bpm = 116, Root = 62, Progression = [0, 3, 0, 4], Lead = LeadTone.Chip,
            Chords = ChordStyle.Pad, Bass = BassStyle.Walk, Drums = DrumStyle.Stomp, Seed = 18,
        },
        MinigameId.WindUp => new()
        {
            Name = SoundNames.Music(id), Bpm = 136, Root = 64, Progression = [0, 5, 1, 4], Lead = LeadTone.Pluck,
            Chords = ChordStyle.Arp, Bass = BassStyle.Pump, Drums = DrumStyle.Backbeat, Seed = 19,
        },
        MinigameId.BombPick => new()
        {
            Name = SoundNames.Music(id), Bpm = 126, Root = 69, Minor = true, Progression = [0, 3, 4, 0], Lead = LeadTone.Bell,
            Chords = ChordStyle.Pad, Bass = BassStyle.Sync, Drums = DrumStyle.Tick, Seed = 20,
        },
        MinigameId.Lumitag => new()
        {
            Name = SoundNames.Music(id), Bpm = 118, Root = 63, Progression = [0, 4, 3, 4], Lead = LeadTone.Flute,
            Chords = ChordStyle.PadAndArp, Bass = BassStyle.Half, Drums = DrumStyle.Light, Seed = 21,
        },
        _ => Menu with { Name = SoundNames.Music(id) },
    };
}
