namespace PocketParty.Game.Core.Ids;

/// <summary>The shop's offer ids; the saved owned-offer list holds these values.</summary>
public enum IAP_Product : byte
{
    px2k_removeads = 0,
    px2k_welcomesale = 1,
    px2k_welecomeorginal = 2,
    px2k_coinpack1 = 3,
    px2k_coinpack2 = 4,
    px2k_coinpack3 = 5,
    px2k_coinpack4 = 6,
    px2k_coinpack5 = 7,
    None = 99,
}
