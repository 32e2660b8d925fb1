using PocketParty.Engine.UI;

namespace PocketParty.Game.Core.Widgets;

/// <summary>A small label badge ("NEW", "SALE"), always in capitals.</summary>
public sealed class TagImage : Behaviour
{
    public Text? tagText;

    public void SetTag(string content)
    {
        if (tagText is not null)
        {
            tagText.Value = (content ?? string.Empty).ToUpperInvariant();
        }
    }

    public void SetActive(bool value) => GameObject.SetActive(value);
}
