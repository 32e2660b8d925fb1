namespace PocketParty.Engine.Sdk.RemoteConfig;

public enum RemoteValueSource
{
    /// <summary>Neither an activated nor a default value: the type's zero.</summary>
    Static = 0,
    Default = 1,
    Remote = 2,
}
