namespace PocketParty.Engine.Localization;

/// <summary>The file form of a set of terms.</summary>
public sealed class TermFile
{
    public List<TermData> terms = [];
}
