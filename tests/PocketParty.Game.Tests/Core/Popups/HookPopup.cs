/*
 * Lets popup tests see which hooks ran and in what order. Each lifecycle override adds its own
 * name to Calls and then runs the BasePopup version, so a hook started from within another is
 * listed after it.
 */
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Tests.Core.Popups;

/// <summary>A popup that writes down every hook it runs, in order.</summary>
public sealed class HookPopup : BasePopup
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Close clicks are counted here and left out of Calls, so a test can compare the list of
    /// lifecycle hooks without allowing for clicks.
    /// </summary>
    public int Closes { get; private set; }

    public override void Init()
    {
        Calls.Add(nameof(Init));
        base.Init();
    }

    public override void InitData()
    {
        Calls.Add(nameof(InitData));
        base.InitData();
    }

    public override void OnShowStarted()
    {
        Calls.Add(nameof(OnShowStarted));
        base.OnShowStarted();
    }

    public override void OnShowCompleted()
    {
        Calls.Add(nameof(OnShowCompleted));
        base.OnShowCompleted();
    }

    public override void OnHideStarted()
    {
        Calls.Add(nameof(OnHideStarted));
        base.OnHideStarted();
    }

    public override void OnHideCompleted()
    {
        Calls.Add(nameof(OnHideCompleted));
        base.OnHideCompleted();
    }

    public override void AddListener()
    {
        Calls.Add(nameof(AddListener));
        base.AddListener();
    }

    public override void RemoveListener()
    {
        Calls.Add(nameof(RemoveListener));
        base.RemoveListener();
    }

    public override void OnClickCloseListener()
    {
        Closes++;
        base.OnClickCloseListener();
    }
}
