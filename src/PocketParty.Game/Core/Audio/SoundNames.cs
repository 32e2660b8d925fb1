/*
 * Gives audio clips their string keys, so code that asks for a clip and code that supplies one
 * agree on the spelling. The constants are the single source: the two arrays are built from them,
 * one for one-shot effects and one for clips meant to loop, so code can walk either group. Music
 * stands apart, with its own constant for the menu and a lookup by minigame id for the rounds, and
 * neither array contains a music name.
 */
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Audio;

/// <summary>The names of the clips in the <see cref="SoundBank"/>; content refers to clips by these.</summary>
public static class SoundNames
{
    /// <summary>
    /// The value is spelled "UIClick" while the identifier is UiClick, so nameof would give a
    /// different key here. Being constants, these values are also compiled into the assemblies that
    /// use them, so a changed value takes effect only where the users are rebuilt.
    /// </summary>
    public const string UiClick = "UIClick";
    public const string Coin = "Coin";
    public const string Coins = "Coins";
    public const string Unlock = "Unlock";
    public const string Fanfare = "Fanfare";
    public const string CountdownBeep = "CountdownBeep";
    public const string CountdownGo = "CountdownGo";
    public const string Whistle = "Whistle";
    public const string Jump = "Jump";
    public const string Land = "Land";
    public const string Hit = "Hit";
    public const string Explosion = "Explosion";
    public const string Pop = "Pop";
    public const string Whoosh = "Whoosh";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Cheer = "Cheer";
    public const string Scream = "Scream";
    public const string Yell1 = "Yell1";
    public const string Yell2 = "Yell2";
    public const string Yell3 = "Yell3";
    public const string Bonk = "Bonk";
    public const string Fire = "Fire";
    public const string Result = "Result";
    public const string Bonus = "Bonus";
    public const string Fail = "Fail";
    public const string Pedal1 = "Pedal1";
    public const string Pedal2 = "Pedal2";
    public const string Cling1 = "Cling1";
    public const string Cling2 = "Cling2";
    public const string Booster = "Booster";
    public const string Stretch = "Stretch";
    public const string Rise = "Rise";
    public const string Arrive = "Arrive";
    public const string Type = "Type";
    public const string TimeWarning = "TimeWarning";
    public const string RedLight = "RedLight";
    public const string GreenLightSong = "GreenLightSong";
    public const string PumpActive = "PumpActive";

    // Made to be played with a loop (a looping source or a looping-sound handle).
    public const string SpinLoop = "SpinLoop";
    /// <summary>
    /// The Loop suffix keeps a held sound apart from a one-shot of similar name: StretchLoop and
    /// Stretch are two different keys.
    /// </summary>
    public const string WindUpLoop = "WindUpLoop";
    public const string PropellerLoop = "PropellerLoop";
    public const string SawLoop = "SawLoop";
    public const string FuseLoop = "FuseLoop";
    public const string StretchLoop = "StretchLoop";

    /// <summary>The start-up and home screen music.</summary>
    public const string MenuMusic = "Music_Menu";

    /// <summary>Every minigame that has its own round music.</summary>
    public static readonly MinigameId[] MusicMinigames =
    [
        MinigameId.Hurdle, MinigameId.MissileBattle, MinigameId.BikeRace, MinigameId.NinjaRun, MinigameId.FlashHand,
        MinigameId.PoleClimb, MinigameId.TeamHammer, MinigameId.TugOfWar, MinigameId.WindUp, MinigameId.BombPick,
        MinigameId.Lumitag,
    ];

    /// <summary>
    /// Kept by hand: a new one-shot constant above is not listed until it is added here too.
    /// Readonly protects the reference only, so callers must not write to the elements.
    /// </summary>
    public static readonly string[] Effects =
    [
        UiClick, Coin, Coins, Unlock, Fanfare, CountdownBeep, CountdownGo, Whistle, Jump, Land, Hit, Explosion, Pop,
        Whoosh, Win, Lose, Cheer, Scream, Yell1, Yell2, Yell3, Bonk, Fire, Result, Bonus, Fail, Pedal1, Pedal2, Cling1,
        Cling2, Booster, Stretch, Rise, Arrive, Type, TimeWarning, RedLight, GreenLightSong, PumpActive,
    ];

    /// <summary>
    /// Also kept by hand. Looping names belong here and not in Effects, so that code walking one
    /// group does not meet the other.
    /// </summary>
    public static readonly string[] Loops = [SpinLoop, WindUpLoop, PropellerLoop, SawLoop, FuseLoop, StretchLoop];

    /// <summary>The round music of a minigame: "Music_" and the minigame's id name.</summary>
    public static string Music(MinigameId id) => id switch
    {
        MinigameId.Hurdle => "Music_Hurdle",
        MinigameId.MissileBattle => "Music_MissileBattle",
        MinigameId.BikeRace => "Music_BikeRace",
        MinigameId.NinjaRun => "Music_NinjaRun",
        MinigameId.FlashHand => "Music_FlashHand",
        MinigameId.PoleClimb => "Music_PoleClimb",
        MinigameId.TeamHammer => "Music_TeamHammer",
        MinigameId.TugOfWar => "Music_TugOfWar",
        MinigameId.WindUp => "Music_WindUp",
        MinigameId.BombPick => "Music_BombPick",
        MinigameId.Lumitag => "Music_Lumitag",
        _ => "Music_" + id,
    };
}
