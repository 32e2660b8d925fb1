namespace PocketParty.Engine.Hosting;

/// <summary>The window's size in pixels, kept up to date by the host.</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public float Aspect => Height == 0 ? 1f : (float)Width / Height;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The quality levels this game offers, cheapest first; a level is an index into this list.</summary>
    public static IReadOnlyList<string> QualityLevelNames { get; } = ["Low", "High"];

    /// <summary>The current quality level (index into <see cref="QualityLevelNames"/>); renderers read it.</summary>
    public int QualityLevel { get; private set; } = 1;

    /// <summary>True when the last change asked for the expensive parts (shadows, effects) to be rebuilt at once.</summary>
    public bool QualityChangeApplied { get; private set; } = true;

    /// <summary>Switches the quality level; an index outside the list changes nothing and answers false.</summary>
    public bool SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        if (index < 0 || index >= QualityLevelNames.Count)
        {
            return false;
        }

        QualityLevel = index;
        QualityChangeApplied = applyExpensiveChanges;
        return true;
    }
}
