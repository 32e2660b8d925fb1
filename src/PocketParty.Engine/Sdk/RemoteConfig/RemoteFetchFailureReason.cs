/*
 * Qualifies a fetch result: None accompanies success, Error an unreadable file.
 */
namespace PocketParty.Engine.Sdk.RemoteConfig;

public enum RemoteFetchFailureReason
{
    None = 0,
    Unknown = 1,
    Throttled = 2,
    Error = 3,
}
