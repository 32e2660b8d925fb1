using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>An on/off control: a tap flips it (within a group, turns it on and the others off) and shows its check graphic while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    public SceneEvent<bool> OnValueChanged { get; } = new();

    /// <summary>Shown while on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
            {
                group?.NotifyOn(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            // In a group that must keep one on, tapping the one that is on does nothing.
            if (isOn && group is not null && !group.AllowSwitchOff)
            {
                return;
            }

            IsOn = !isOn;
        }
    }

    protected virtual void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowState();
            return;
        }

        isOn = value;
        ShowState();
        if (value)
        {
            group?.NotifyOn(this);
        }

        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Shows the current state on the check graphic; derived toggles animate instead.</summary>
    protected virtual void ShowState()
    {
        if (Graphic is { IsAlive: true } g)
        {
            g.Enabled = isOn;
        }
    }

    protected override void Awake() => ShowState();

    protected override void OnDestroy() => group?.Unregister(this);
}
