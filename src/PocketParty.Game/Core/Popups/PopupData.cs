using System.Text.Json.Serialization;

namespace PocketParty.Game.Core.Popups;

/// <summary>One record of the popup table: which template builds the popup of an id.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$kind")]
[JsonDerivedType(typeof(PopupData), "Base")]
[JsonDerivedType(typeof(InGamePopupData), "InGame")]
public class PopupData
{
    public PopupId id;

    /// <summary>The registered name of the popup's template (see <see cref="PopupTemplates"/>).</summary>
    public string basePopupPrefab = string.Empty;

    public virtual string GetPrefab() => basePopupPrefab;
}
