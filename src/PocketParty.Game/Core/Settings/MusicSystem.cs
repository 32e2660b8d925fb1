using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Settings;

/// <summary>Stand-in until the music layer lands: the game flow already drives it by its final names.</summary>
public sealed class MusicSystem : Singleton<MusicSystem>
{
    public void PlayMusic()
    {
    }

    public void Stop()
    {
    }

    public void ChangeMusicToDefault()
    {
    }

    public void ChangeMusicByGame()
    {
    }
}
