using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>How a skin or colour is obtained: the method, the coin price for <see cref="UnlockMethod.Gold"/>, the granting bundle.</summary>
public sealed class UnlockCondition
{
    public UnlockMethod method;
    public int value;
    public BundleId bundleId;

    public bool IsShowValue() => method is not (UnlockMethod.Free or UnlockMethod.DailyGift or UnlockMethod.Bundle);

    public bool IsShowBundle() => method == UnlockMethod.Bundle;
}
