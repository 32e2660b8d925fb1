using PocketParty.Game.Core.Ids;
using PocketParty.Game.Core.Popups;

namespace PocketParty.Game.Rounds.InputPopups;

/// <summary>
/// One stick per human along the bottom: stick i drives human i and wears the colour of that human's slot.
/// Sticks without an action are switched off and the rest spread evenly.
/// </summary>
public sealed class JoystickInputPopup : BasePopup
{
    public const float Spacing = 266f;

    public List<PlayerJoystick> playerJoysticks = [];

    private readonly List<Action<Vector2>> bound = [];
    private readonly List<PlayerJoystick> boundSticks = [];

    /// <summary>At every show: stick i in the colour of slot i + 1, seen through the UI camera.</summary>
    public override void Init()
    {
        base.Init();
        var camera = UIManager.Instance?.uiCam;
        for (var i = 0; i < playerJoysticks.Count; i++)
        {
            playerJoysticks[i].GameObject.SetActive(true);
            playerJoysticks[i].SetColor(InputPopupKit.ControlColor(i, null));
            playerJoysticks[i].SetCamera(camera);
        }
    }

    /// <summary>The show's slide has moved the sticks: each takes its resting place where it now stands.</summary>
    public override void OnShowCompleted()
    {
        base.OnShowCompleted();
        for (var i = 0; i < playerJoysticks.Count; i++)
        {
            playerJoysticks[i].Init();
        }
    }

    public void SubscribeJoystick(List<Action<Vector2>> actions) => SubscribeJoystick(actions, null);

    /// <summary>
    /// Action i listens to stick i, which is tinted with the colour of <paramref name="slots"/>[i] when given (the
    /// slot of the human it drives); sticks beyond the actions are switched off, surplus actions stay unbound.
    /// </summary>
    public void SubscribeJoystick(List<Action<Vector2>> actions, IReadOnlyList<PlayerSlotId>? slots)
    {
        for (var i = 0; i < playerJoysticks.Count; i++)
        {
            var stick = playerJoysticks[i];
            if (i >= actions.Count)
            {
                stick.DeActive();
                continue;
            }

            stick.JoystickValue.AddListener(actions[i]);
            bound.Add(actions[i]);
            boundSticks.Add(stick);
            if (slots is not null && i < slots.Count)
            {
                stick.SetColor(InputPopupKit.ControlColor(i, slots));
            }
        }

        InputPopupKit.Arrange(playerJoysticks, Spacing);
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        ClearBindings();
    }

    protected override void OnDisable()
    {
        ClearBindings();
        base.OnDisable();
    }

    private void ClearBindings()
    {
        for (var i = 0; i < bound.Count; i++)
        {
            if (boundSticks[i].IsAlive)
            {
                boundSticks[i].JoystickValue.RemoveListener(bound[i]);
            }
        }

        bound.Clear();
        boundSticks.Clear();
    }
}
