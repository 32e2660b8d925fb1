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
    public const int SampleRate = 32000;

    private static readonly Lazy<SoundBank> SharedBank = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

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

    public int Count => clips.Count;

    /// <summary>Synthesizes every clip afresh, the pieces in parallel.</summary>
    public static SoundBank Build()
    {
        var watch = Stopwatch.StartNew();
        var recipes = Recipes();
        var made = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => made[i] = new AudioClip(recipes[i].Name, recipes[i].Make(), SampleRate));
        var map = new Dictionary<string, AudioClip>(made.Length, StringComparer.OrdinalIgnoreCase);
        foreach (var clip in made)
        {
            map[clip.Name] = clip;
        }

        return new SoundBank(map, watch.Elapsed);
    }

    /// <summary>The clip of that name in any letter case ("music_hurdle" is "Music_Hurdle"), or none (a missing clip plays nothing).</summary>
    public AudioClip? Get(string? name) => name is not null && clips.TryGetValue(name, out var c) ? c : null;

    public bool Contains(string name) => clips.ContainsKey(name);

    /// <summary>The round music of a minigame, or none for a minigame without its own.</summary>
    public AudioClip? MusicFor(MinigameId id) => Get(SoundNames.Music(id));

    public AudioClip? MenuMusic => Get(SoundNames.MenuMusic);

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
        return list;
    }
}
