using PocketParty.Game.Core.Ids;

namespace PocketParty.Game.Core.Data;

/// <summary>One face; mesh and material are keys of the faces drawn by code.</summary>
public sealed class EmotionData
{
    public EmotionId id;
    public string mesh = string.Empty;
    public string mat = string.Empty;
}
