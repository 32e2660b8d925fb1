using PocketParty.Engine.UI;
using PocketParty.Game.Core.Profile;

namespace PocketParty.Game.Core.Widgets;

/// <summary>A widget that disappears while the developer's capture mode is on, for clean store footage.</summary>
public sealed class UIHideable : Behaviour
{
    protected override void OnEnable()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is null)
        {
            Log.Warning($"UIHideable on {Name} needs a canvas group");
            return;
        }

        group.Alpha = UserDataManager.CreativeServe ? 0f : 1f;
    }
}
