using PocketParty.Game.Core.Framework;

namespace PocketParty.Game.Core.Settings;

/// <summary>Stand-in until the sound layer lands: the wallet and unlock code already call it by its final name.</summary>
public sealed class SoundSystem : Singleton<SoundSystem>
{
    public void PlayCoinClaim()
    {
    }

    public void PlayUnlock()
    {
    }

    public void PlayUIClick()
    {
    }
}
