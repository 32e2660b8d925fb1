/*
 * Turns a list of named synthesis functions into audio clips and looks them up by name. Build asks
 * Recipes for the list, runs the functions in parallel, then gathers the results into one
 * dictionary that the lookup members read. Shared does this once and keeps the bank, while a
 * direct call to Build repeats the whole synthesis.
 */
using System.Diagnostics;
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio.Synthesis;
using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Audio;

/// <summary>
/// Every clip the game plays, synthesized in memory when the game starts (no sound files ship with it). The clips
/// are immutable, so one bank serves every game in the process.
/// </summary>
public sealed class SoundBank
{
    /// <summary>
    /// Samples per second, given both to the synthesis functions and to AudioClip. The two must
    /// agree: samples rendered for 32000 but labelled 16000 would play at half speed and an octave
    /// lower.
    /// </summary>
    public const int SampleRate = 32000;

    /// <summary>
    /// One thread runs Build while others asking for the bank wait for it. If Build throws, Lazy
    /// keeps the exception and throws it again on each later access, so there is no second attempt.
    /// </summary>
    private static readonly Lazy<SoundBank> SharedBank = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Filled before the constructor runs and only read afterwards, so lookups need no lock.
    /// </summary>
    private readonly Dictionary<string, AudioClip> clips;

    private SoundBank(Dictionary<string, AudioClip> clips, TimeSpan buildTime)
    {
        this.clips = clips;
        BuildTime = buildTime;
    }

    /// <summary>The process's bank, built on first use.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>How long the synthesis took.</summary>
    public TimeSpan BuildTime { get; }

    public IReadOnlyCollection<AudioClip> Clips => clips.Values;

    /// <summary>
    /// Counts distinct names, ignoring case, so it falls below the number of recipes if two share a
    /// name.
    /// </summary>
    public int Count => clips.Count;

    /// <summary>Synthesizes every clip afresh, the pieces in parallel.</summary>
    public static SoundBank Build()
    {
        // Started before the recipe list is made, so BuildTime covers the list, the rendering and
        // the dictionary.
        var watch = Stopwatch.StartNew();
        var recipes = Recipes();
        var made = new AudioClip[recipes.Count];
        // Each iteration writes only its own slot, so the array needs no lock and keeps recipe
        // order whichever finishes first. Recipes run at the same time and must not share
        // changeable state. The call returns once all are done; a failing recipe surfaces as an
        // AggregateException and no bank is made.
        Parallel.For(0, recipes.Count, i => made[i] = new AudioClip(recipes[i].Name, recipes[i].Make(), SampleRate));
        var map = new Dictionary<string, AudioClip>(made.Length, StringComparer.OrdinalIgnoreCase);
        // Done on one thread because Dictionary does not support concurrent writes. With a
        // repeated name, the later recipe replaces the earlier one.
        foreach (var clip in made)
        {
            map[clip.Name] = clip;
        }

        return new SoundBank(map, watch.Elapsed);
    }

    /// <summary>The clip of that name in any letter case ("music_hurdle" is "Music_Hurdle"), or none (a missing clip plays nothing).</summary>
    public AudioClip? Get(string? name) => name is not null && clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>
    /// Ignores case like Get, but a null name throws here instead of counting as missing.
    /// </summary>
    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>The round music of a minigame, or none for a minigame without its own.</summary>
    public AudioClip? MusicFor(MinigameId id) => Get(SoundNames.Music(id));

    public AudioClip? MenuMusic => Get(SoundNames.MenuMusic);

    /// <summary>
    /// Only pairs names with functions; no sound is rendered until Build calls Make.
    /// </summary>
    private static List<(string Name, Func<float[]> Make)> Recipes()
    {
        const int sr = SampleRate;
        // The long music tracks first, so the parallel loop starts on them and the short effects fill in around.
        var list = new List<(string, Func<float[]>)>
        {
            (SoundNames.MenuMusic, () => MusicComposer.Render(MusicCatalog.Menu, sr)),
        };
        foreach (var id in SoundNames.MusicMinigames)
        {
            // Declared inside the loop so that each lambda captures its own style.
            var style = MusicCatalog.For(id);
            list.Add((style.Name, () => MusicComposer.Render(style, sr)));
        }

        list.Add((SoundNames.UiClick, () => Effects.UiClick(sr)));
        list.Add((SoundNames.Coin, () => Effects.Coin(sr)));
        list.Add((SoundNames.Coins, () => Effects.Coins(sr)));
        list.Add((SoundNames.Unlock, () => Effects.Unlock(sr)));
        list.Add((SoundNames.Fanfare, () => Effects.Fanfare(sr)));
        list.Add((SoundNames.CountdownBeep, () => Effects.CountdownBeep(sr)));
        list.Add((SoundNames.CountdownGo, () => Effects.CountdownGo(sr)));
        list.Add((SoundNames.Whistle, () => Effects.Whistle(sr)));
        list.Add((SoundNames.Jump, () => Effects.Jump(sr)));
        list.Add((SoundNames.Land, () => Effects.Land(sr)));
        list.Add((SoundNames.Hit, () => Effects.Hit(sr)));
        list.Add((SoundNames.Explosion, () => Effects.Explosion(sr)));
        list.Add((SoundNames.Pop, () => Effects.Pop(sr)));
        list.Add((SoundNames.Whoosh, () => Effects.Whoosh(sr)));
        list.Add((SoundNames.Win, () => Effects.WinStinger(sr)));
        list.Add((SoundNames.Lose, () => Effects.LoseStinger(sr)));
        list.Add((SoundNames.Cheer, () => RoundEffects.Cheer(sr)));
        // This and the three yells share one method and differ only in the last two arguments.
        list.Add((SoundNames.Scream, () => RoundEffects.Scream(sr, 0f, 1)));
        list.Add((SoundNames.Yell1, () => RoundEffects.Scream(sr, -5f, 2)));
        list.Add((SoundNames.Yell2, () => RoundEffects.Scream(sr, -2f, 3)));
        list.Add((SoundNames.Yell3, () => RoundEffects.Scream(sr, 3f, 4)));
        list.Add((SoundNames.Bonk, () => RoundEffects.Bonk(sr)));
        list.Add((SoundNames.Fire, () => RoundEffects.Fire(sr)));
        list.Add((SoundNames.Result, () => RoundEffects.Result(sr)));
        list.Add((SoundNames.Bonus, () => RoundEffects.Bonus(sr)));
        list.Add((SoundNames.Fail, () => RoundEffects.Fail(sr)));
        list.Add((SoundNames.Pedal1, () => RoundEffects.Pedal(sr, 1)));
        list.Add((SoundNames.Pedal2, () => RoundEffects.Pedal(sr, 3)));
        list.Add((SoundNames.Cling1, () => RoundEffects.Cling(sr, 0f)));
        list.Add((SoundNames.Cling2, () => RoundEffects.Cling(sr, 4f)));
        list.Add((SoundNames.Booster, () => RoundEffects.Booster(sr)));
        list.Add((SoundNames.Stretch, () => RoundEffects.Stretch(sr)));
        list.Add((SoundNames.Rise, () => RoundEffects.Rise(sr)));
        list.Add((SoundNames.Arrive, () => RoundEffects.Arrive(sr)));
        list.Add((SoundNames.Type, () => RoundEffects.Type(sr)));
        list.Add((SoundNames.TimeWarning, () => RoundEffects.TimeWarning(sr)));
        list.Add((SoundNames.RedLight, () => RoundEffects.RedLight(sr)));
        list.Add((SoundNames.GreenLightSong, () => RoundEffects.GreenLightSong(sr)));
        list.Add((SoundNames.PumpActive, () => RoundEffects.PumpActive(sr)));
        // The loop clips are stored like the rest: only name, samples and rate reach AudioClip, so
        // repeating them is left to whoever plays them.
        list.Add((SoundNames.SpinLoop, () => LoopEffects.Spin(sr)));
        list.Add((SoundNames.WindUpLoop, () => LoopEffects.WindUp(sr)));
        list.Add((SoundNames.PropellerLoop, () => LoopEffects.Propeller(sr)));
        list.Add((SoundNames.SawLoop, () => LoopEffects.Saw(sr)));
        list.Add((SoundNames.FuseLoop, () => LoopEffects.Fuse(sr)));
        list.Add((SoundNames.StretchLoop, () => LoopEffects.Stretch(sr)));
        return list;
    }
}
