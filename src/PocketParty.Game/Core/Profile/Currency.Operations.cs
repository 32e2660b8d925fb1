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
            Progress.currencyData.Add(new CurrencyData { type = type, amount = Math.Max(0, amount) });
        }
        else
        {
            // The wallet saturates: a huge grant tops it up to the most it can hold, never wraps it below zero.
            data.amount = (int)Math.Clamp((long)data.amount + amount, 0, int.MaxValue);
        }

        SoundSystem.Instance?.PlayCoinClaim();
        EventDispatcher.Instance.Dispatch(EventName.OnUpdateCurrency, null);
        UserDataManager.SaveData();
        LogManager.LogResource(FlowType.source, type, amount, where, level);
    }

    /// <summary>Spends when there is enough; otherwise changes nothing and says why.</summary>
    public static void SubtractCurrency(CurrencyType type, int amount, string where, int gameId)
    {
        if (amount < 0)
        {
            // Spending a negative amount would be a hidden grant.
            Log.Error($"Refused to subtract {amount} {type} ({where}): an amount to spend is never negative.");
            return;
        }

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
