/*
 * Recolours the cap by passing its renderer's material to the colour companion, which also reports
 * the current colour.
 */
using PocketParty.Engine.Rendering;
using PocketParty.Game.Core.Ids;
using PocketParty.Game.Rounds.Characters;

namespace PocketParty.Game.Rounds.Minigames.FlashHand;

/// <summary>Puts a colour of the colour table on the button's cap through its skin-colour companion.</summary>
public sealed class SkinButton : Behaviour
{
    public MeshRenderer? meshRenderer;
    public ICanChangeSkinColor? skinColorChanger;

    public void ChangeSkinColor(SkinColorId id)
    {
        // A reference assigned beforehand wins over the lookup; a failed lookup leaves null, so
        // the next call searches again.
        var renderer = meshRenderer ??= GetComponent<MeshRenderer>();
        var changer = skinColorChanger ??= GetComponent<ICanChangeSkinColor>();
        if (renderer is null || changer is null)
        {
            Log.Warning($"{GameObject.Name}: no cap or colour companion to colour.");
            return;
        }

        changer.ChangeColor(renderer.Material, id);
    }

    /// <summary>
    /// Yields None when no companion is found, without the warning that ChangeSkinColor logs.
    /// </summary>
    public SkinColorId CurrentColor => (skinColorChanger ??= GetComponent<ICanChangeSkinColor>())?.GetSkinColorId() ?? SkinColorId.None;
}
