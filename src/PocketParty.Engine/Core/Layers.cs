namespace PocketParty.Engine.Core;

/// <summary>The named object layers. Cameras and physics queries filter by them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;

    private static readonly string?[] Names = new string?[32];

    static Layers()
    {
        Names[Default] = "Default";
        Names[TransparentFX] = "TransparentFX";
        Names[IgnoreRaycast] = "Ignore Raycast";
        Names[Water] = "Water";
        Names[UI] = "UI";
    }

    /// <summary>Names a free layer; game content calls this once for its own layers.</summary>
    public static void Define(int layer, string name)
    {
        if (layer < 0 || layer >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer));
        }

        Names[layer] = name;
    }

    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            if (Names[i] == name)
            {
                return i;
            }
        }

        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? string.Empty : string.Empty;
}
