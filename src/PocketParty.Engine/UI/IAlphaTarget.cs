namespace PocketParty.Engine.UI;

/// <summary>Anything whose opacity can be faded: images, texts, canvas groups.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
