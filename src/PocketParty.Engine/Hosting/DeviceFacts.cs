namespace PocketParty.Engine.Hosting;

/// <summary>What the game may ask of the machine: its model name and memory. Tests give their own.</summary>
public sealed class DeviceFacts
{
    public string Model { get; init; } = "Desktop";

    /// <summary>System memory in MB.</summary>
    public int MemoryMb { get; init; }

    public static DeviceFacts FromSystem()
    {
        var model = ReadFirstLine("/sys/devices/virtual/dmi/id/product_name") ?? Environment.OSVersion.Platform.ToString();
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return new DeviceFacts { Model = $"{model} ({Environment.OSVersion.VersionString})", MemoryMb = (int)Math.Min(int.MaxValue, bytes / (1024 * 1024)) };
    }

    private static string? ReadFirstLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadLines(path).FirstOrDefault()?.Trim() : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
