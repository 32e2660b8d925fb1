using System.Numerics;
using PocketParty.Engine.Core;

namespace PocketParty.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, a main texture with tiling and offset, lit or unlit, opaque or see-through, and
/// named properties that content sets by name ("_Color", "_MainTex", "_FlipBookTile", ...). Renderers share a
/// material until code asks for its own copy (<see cref="MeshRenderer.Material"/>).
/// </summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>Index of the tile shown from a flip-book texture (tiles numbered left to right, top row first).</summary>
    public const string FlipBookTileProperty = "_FlipBookTile";

    public const string FlipBookColumnsProperty = "_FlipBookColumns";
    public const string FlipBookRowsProperty = "_FlipBookRows";

    private static readonly Lazy<Material> DefaultMaterial = new(() => new Material("Default"));

    private readonly Dictionary<string, Color> colors;
    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, Texture?> textures;
    private readonly Dictionary<string, Vector2> offsets;
    private readonly Dictionary<string, Vector2> scales;

    public Material(string name = "material")
    {
        Name = name;
        colors = [];
        floats = [];
        textures = [];
        offsets = [];
        scales = [];
    }

    /// <summary>A copy with every property of <paramref name="source"/>; later changes to either leave the other alone.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        Unlit = source.Unlit;
        Transparent = source.Transparent;
        DoubleSided = source.DoubleSided;
        FlipBookTile = source.FlipBookTile;
        FlipBookColumns = source.FlipBookColumns;
        FlipBookRows = source.FlipBookRows;
        colors = new Dictionary<string, Color>(source.colors);
        floats = new Dictionary<string, float>(source.floats);
        textures = new Dictionary<string, Texture?>(source.textures);
        offsets = new Dictionary<string, Vector2>(source.offsets);
        scales = new Dictionary<string, Vector2>(source.scales);
    }

    /// <summary>Plain white, lit; what renderers without a material draw with. Never change it: copy it.</summary>
    public static Material Default => DefaultMaterial.Value;

    public string Name { get; set; }

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public Vector2 MainTextureOffset { get; set; }

    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Drawn at full colour, without light (signs, screens, glows).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended over what is behind it (drawn after opaque things, far to near); the colour's alpha is the opacity.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both sides are drawn (leaves, flags, cards).</summary>
    public bool DoubleSided { get; set; }

    public int FlipBookTile { get; set; }

    public int FlipBookColumns { get; set; } = 1;

    public int FlipBookRows { get; set; } = 1;

    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
        {
            Color = value;
        }
        else
        {
            colors[name] = value;
        }
    }

    public Color GetColor(string name) => name == ColorProperty ? Color : colors.GetValueOrDefault(name, Color.White);

    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case FlipBookTileProperty:
                FlipBookTile = (int)MathF.Round(value);
                break;
            case FlipBookColumnsProperty:
                FlipBookColumns = Math.Max(1, (int)MathF.Round(value));
                break;
            case FlipBookRowsProperty:
                FlipBookRows = Math.Max(1, (int)MathF.Round(value));
                break;
            default:
                floats[name] = value;
                break;
        }
    }

    public void SetInt(string name, int value) => SetFloat(name, value);

    public float GetFloat(string name) => name switch
    {
        FlipBookTileProperty => FlipBookTile,
        FlipBookColumnsProperty => FlipBookColumns,
        FlipBookRowsProperty => FlipBookRows,
        _ => floats.GetValueOrDefault(name),
    };

    public int GetInt(string name) => (int)MathF.Round(GetFloat(name));

    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureProperty)
        {
            MainTexture = texture;
        }
        else
        {
            textures[name] = texture;
        }
    }

    public Texture? GetTexture(string name) => name == MainTextureProperty ? MainTexture : textures.GetValueOrDefault(name);

    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureProperty)
        {
            MainTextureOffset = offset;
        }
        else
        {
            offsets[name] = offset;
        }
    }

    public Vector2 GetTextureOffset(string name) => name == MainTextureProperty ? MainTextureOffset : offsets.GetValueOrDefault(name);

    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTextureProperty)
        {
            MainTextureScale = scale;
        }
        else
        {
            scales[name] = scale;
        }
    }

    public Vector2 GetTextureScale(string name) => name == MainTextureProperty ? MainTextureScale : scales.GetValueOrDefault(name, Vector2.One);

    public bool HasProperty(string name) =>
        name is ColorProperty or MainTextureProperty or FlipBookTileProperty or FlipBookColumnsProperty or FlipBookRowsProperty
        || colors.ContainsKey(name) || floats.ContainsKey(name) || textures.ContainsKey(name);

    /// <summary>
    /// Scale (X, Y) and offset (Z, W) that take a mesh's texture coordinates to the main texture's, with the
    /// tiling, the offset and the flip-book tile applied (v = 0 at the bottom of the image).
    /// </summary>
    public Vector4 MainTextureTransform()
    {
        var scale = MainTextureScale;
        var offset = MainTextureOffset;
        var cols = Math.Max(1, FlipBookColumns);
        var rows = Math.Max(1, FlipBookRows);
        if (cols == 1 && rows == 1)
        {
            return new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        }

        var tile = ((FlipBookTile % (cols * rows)) + (cols * rows)) % (cols * rows);
        var col = tile % cols;
        var row = tile / cols;
        var tileScale = new Vector2(1f / cols, 1f / rows);
        var tileOffset = new Vector2((float)col / cols, 1f - ((float)(row + 1) / rows));
        return new Vector4(tileScale.X * scale.X, tileScale.Y * scale.Y, tileOffset.X + (tileScale.X * offset.X), tileOffset.Y + (tileScale.Y * offset.Y));
    }

    public override string ToString() => $"Material {Name}";
}
