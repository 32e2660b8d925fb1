namespace PocketParty.Game.Core.Events;

/// <summary>The game's bus events. The payload of each is noted; "none" means an empty payload.</summary>
public enum EventName
{
    NONE = 0,

    /// <summary>Payload: the new <c>GameState</c>.</summary>
    OnBeforeGameStateChange = 1,

    /// <summary>Payload: the new <c>GameState</c>.</summary>
    OnAfterGameStateChange = 2,

    /// <summary>Payload: the new showing <see cref="Ids.PlayerSlotId"/>.</summary>
    OnChangeShowingPlayerSlot = 3,

    /// <summary>Payload: the <see cref="Ids.SkinColorId"/> put on the showing slot.</summary>
    OnChangeShowingColor = 4,

    /// <summary>Payload: the <see cref="Ids.SkinId"/> put on the showing slot.</summary>
    OnChangeShowingSkin = 5,

    OnUpdateCurrency = 6,
    OnStartGameRound = 7,
    OnEndGameRound = 8,

    /// <summary>Payload: true when the application lost focus or was paused, false when it came back.</summary>
    OnUnFocused = 9,

    /// <summary>Payload: true on pause, false on resume.</summary>
    OnPauseGame = 10,

    OnRemovedAds = 11,

    /// <summary>Payload: the <see cref="Ids.SkinId"/> unlocked.</summary>
    OnUnlockSkin = 12,

    /// <summary>Payload: the <see cref="Ids.SkinColorId"/> unlocked.</summary>
    OnUnlockSkinColor = 13,

    OnClaimDailyReward = 14,
    OnWatchedRewardCoinAd = 15,
}
