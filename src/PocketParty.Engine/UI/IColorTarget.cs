using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Anything with a tint colour that tweens and widgets may change.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
