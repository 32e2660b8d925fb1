using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>
/// Fades, locks or lets pointers through a whole branch of the UI: alpha multiplies down the hierarchy,
/// a non-interactable group disables every control below it, and a group that does not block raycasts
/// lets pointers fall through to what lies under it.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one have no effect on it or below.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether every group from <paramref name="go"/> upwards allows interaction.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is not null)
            {
                if (!g.Interactable)
                {
                    return false;
                }

                if (g.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }

        return true;
    }
}
