namespace PocketParty.Engine.Sdk.Ads;

/// <summary>The error record of a failed load or show.</summary>
public sealed record MediatedAdError(MediatedAdErrorCode Code, string Message, string FailureText)
{
    public override string ToString() => $"{Code} ({(int)Code}): {Message} {FailureText}".TrimEnd();
}
