using PocketParty.Game.Core.Events;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Settings;
using PocketParty.Game.Services.Server;

namespace PocketParty.Game.Core.Profile;

/// <summary>Wallet operations: every change notifies, saves and sends its resource log.</summary>
public sealed partial class Currency
{
    public static Currency Progress
    {
        get => UserDataManager.Currency;
        set => UserDataManager.Currency = value;
    }

    public static int GetCurrencyAmount(CurrencyType type) => Find(type)?.amount ?? 0;

    public static void AddCurrency(CurrencyType type, int amount, string where, int level)
    {
        var data = Find(type);
        if (data is null)
        {
            Progress.currencyData.Add(new CurrencyData { type = type, amount = amount });
        }
        else
        {
            data.amount += amount;
        }

        SoundSystem.Instance?.PlayCoinClaim();
        EventDispatcher.Instance.Dispatch(EventName.OnUpdateCurrency, null);
        UserDataManager.SaveData();
        LogManager.LogResource(FlowType.source, type, amount, where, level);
    }

    /// <summary>Spends when there is enough; otherwise changes nothing and says why.</summary>
    public static void SubtractCurrency(CurrencyType type, int amount, string where, int gameId)
    {
        var data = Find(type);
        if (data is not null && data.amount >= amount)
        {
            data.amount -= amount;
            EventDispatcher.Instance.Dispatch(EventName.OnUpdateCurrency, null);
            UserDataManager.SaveData();
            LogManager.LogResource(FlowType.sink, type, amount, where, gameId);
            return;
        }

        Log.Info($"Cannot subtract due to : _data != null: {data is not null}, _data.amount: {data?.amount ?? 0}");
    }

    private static CurrencyData? Find(CurrencyType type)
    {
        foreach (var c in Progress.currencyData)
        {
            if (c.type == type)
            {
                return c;
            }
        }

        return null;
    }
}
