namespace PocketParty.Game.Core.Data;

/// <summary>One language of the settings: its localization name and the key of its flag (drawn by code).</summary>
public sealed class LanguageData
{
    public string code = string.Empty;
    public string flag = string.Empty;
}
