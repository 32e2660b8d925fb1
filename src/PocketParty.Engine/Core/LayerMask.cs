namespace PocketParty.Engine.Core;

/// <summary>A set of the 32 object layers, as a bit mask.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    public bool Contains(int layer) => layer >= 0 && layer < 32 && (Value & (1 << layer)) != 0;

    public static LayerMask Of(params int[] layers)
    {
        var v = 0;
        foreach (var l in layers)
        {
            v |= 1 << l;
        }

        return new LayerMask(v);
    }

    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public static LayerMask GetMask(params string[] names)
    {
        var v = 0;
        foreach (var n in names)
        {
            var l = Layers.NameToLayer(n);
            if (l >= 0)
            {
                v |= 1 << l;
            }
        }

        return new LayerMask(v);
    }

    public static implicit operator int(LayerMask m) => m.Value;

    public static implicit operator LayerMask(int v) => new(v);
}
