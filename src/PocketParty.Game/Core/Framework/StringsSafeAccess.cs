/*
 * Holds each shared string in one static readonly field, read at run time, so these names cannot
 * serve where C# demands a constant, such as case labels or attribute arguments.
 */
namespace PocketParty.Game.Core.Framework;

/// <summary>Shared string constants: the saved-record key, object tags and analytics place labels and coin sources.</summary>
public static class StringsSafeAccess
{
    /// <summary>
    /// Records are found by this exact text; with another value, a lookup through WKSPlayerPrefs no
    /// longer finds what was saved under the old one.
    /// </summary>
    public static readonly string PREF_USER_DATA = "PREF_USER_DATA";

    /// <summary>
    /// String comparison is case-sensitive, so an object's tag must match these values letter for
    /// letter.
    /// </summary>
    public static readonly string TAG_PLAYER = "Player";
    public static readonly string TAG_FINISH = "Finish";
    public static readonly string TAG_OBSTACLE = "Obstacle";
    public static readonly string TAG_BOOSTER = "Booster";
    public static readonly string TAG_TRAP = "Trap";
    public static readonly string TAG_WALL = "Wall";

    public static readonly string LOG_SHOP = "Shop";
    public static readonly string LOG_OFFER_POPUP = "Offer_Popup";
    public static readonly string LOG_OFFER_WATCH_ADS = "Offer_Watch_Ads";
    public static readonly string LOG_LOADING_INTER = "Loading_Inter";
    public static readonly string LOG_MINIGAME_REWARD_NORMAL = "Minigame_Reward_Normal";
    public static readonly string LOG_MINIGAME_REWARD_ADS = "Minigame_Reward_Ads";
    public static readonly string LOG_DAILY_REWARD_NORMAL = "Daily_Reward_Normal";
    public static readonly string LOG_DAILY_REWARD_ADS = "Daily_Reward_Ads";
    /// <summary>
    /// This label and the next end in an underscore, leaving room for a suffix that tells the items
    /// apart.
    /// </summary>
    public static readonly string LOG_BUY_SKIN = "Buy_Skin_";
    public static readonly string LOG_BUY_COLOR = "Buy_Color_";
    public static readonly string LOG_INTER_ADS_END_ROUND = "Inter_Ads_End_Round";
    public static readonly string LOG_INTER_ADS_BACK_HOME = "Inter_Ads_Back_Home";
    public static readonly string LOG_REWARD_ADS_END_ROUND_MULTI = "Reward_Ads_End_Round_Multi";
    public static readonly string LOG_REWARD_ADS_OFFER_WATCH_ADS = "Reward_Ads_Offer_Watch_Ads";
    public static readonly string LOG_REWARD_ADS_DAILY_REWARD_MULTI = "Reward_Ads_Daily_Reward_Multi";
}
