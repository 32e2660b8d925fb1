using System.Text.Json.Serialization;

namespace PocketParty.Game.Core.Profile;

/// <summary>The value of an <see cref="Item"/>; stored with its concrete kind so tables and saves read it back.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "$kind")]
[JsonDerivedType(typeof(SkinIdValue), nameof(SkinIdValue))]
[JsonDerivedType(typeof(SkinColorIdValue), nameof(SkinColorIdValue))]
[JsonDerivedType(typeof(CurrencyValue), nameof(CurrencyValue))]
[JsonDerivedType(typeof(RemoveAdsValue), nameof(RemoveAdsValue))]
public class ItemValue
{
}
