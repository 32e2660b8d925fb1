using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>Radio buttons: at most one of its toggles is on at a time.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether tapping the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (toggles[i].IsOn)
                {
                    return toggles[i];
                }
            }

            return null;
        }
    }

    public bool AnyTogglesOn() => ActiveToggle is not null;

    public void SetAllTogglesOff()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            toggles[i].IsOn = false;
        }
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != on && toggles[i].IsOn)
            {
                toggles[i].IsOn = false;
            }
        }
    }
}
