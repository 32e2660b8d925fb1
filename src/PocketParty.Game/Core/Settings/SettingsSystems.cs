/*
 * Builds the settings managers at start-up from one call to Create, which needs a running engine
 * context because waking managers read the saved record and join the event bus. Each manager is
 * configured inside its template callback and then instantiated under the root. Clips come from a
 * single sound bank, the shared one unless the caller passes another.
 */
using PocketParty.Engine.Audio;
using PocketParty.Game.Core.Audio;

namespace PocketParty.Game.Core.Settings;

/// <summary>
/// Puts the music, sound, vibration and graphics managers under the game's persistent root, each on its own
/// child object with its players and clips already set, so they wake with everything they need.
/// </summary>
public static class SettingsSystems
{
    public const string MusicObjectName = "MusicSystem";
    public const string SoundObjectName = "SoundSystem";
    public const string VibrationObjectName = "VibrationSystem";
    public const string GraphicObjectName = "GraphicSystem";

    public static void Create(GameObject root, SoundBank? bank = null)
    {
        ArgumentNullException.ThrowIfNull(root);
        bank ??= SoundBank.Shared;
        var parent = root.Transform;

        GameObject.Instantiate(Template.Of(MusicObjectName, go =>
        {
            var player = go.AddComponent<AudioSource>();
            player.Loop = true;
            var music = go.AddComponent<MusicSystem>();
            music.IsDontDestroyOnLoad = true;
            // MusicSystem.OnEnable copies the saved volume only to a player that is already set,
            // so assigning it after waking would skip that step.
            music.musicAudioSource = player;
            music.defaultBackgroundSound = bank.MenuMusic;
            player.Clip = music.defaultBackgroundSound;
        }), parent);

        GameObject.Instantiate(Template.Of(SoundObjectName, go =>
        {
            var sound = go.AddComponent<SoundSystem>();
            sound.IsDontDestroyOnLoad = true;
            sound.shareAudioSource = Player(go, "ShareAudioSource");
            sound.uIAudioSource = Player(go, "UIAudioSource");
            sound.uIOnClickAudioClip = bank.Get(SoundNames.UiClick);
            sound.unlockAudioClip = bank.Get(SoundNames.Unlock);
            sound.coinClaimAudioClip = bank.Get(SoundNames.Coin);
        }), parent);

        GameObject.Instantiate(Template.Of(VibrationObjectName, go => go.AddComponent<VibrationSystem>().IsDontDestroyOnLoad = true), parent);
        // Waking GraphicSystem applies the saved preset at once, which also writes the player
        // record back.
        GameObject.Instantiate(Template.Of(GraphicObjectName, go => go.AddComponent<GraphicSystem>().IsDontDestroyOnLoad = true), parent);
    }

    private static AudioSource Player(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // Passing false keeps the child's local placement, so it sits at the parent's position.
        child.Transform.SetParent(parent.Transform, false);
        return child.AddComponent<AudioSource>();
    }
}
