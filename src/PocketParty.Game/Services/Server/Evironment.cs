namespace PocketParty.Game.Services.Server;

/// <summary>Which configuration the API server answers with; its name goes into the configuration query.</summary>
public enum Evironment
{
    RELEASED = 0,
    DEV = 1,
}
