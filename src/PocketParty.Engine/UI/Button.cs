using PocketParty.Engine.Core;

namespace PocketParty.Engine.UI;

/// <summary>A press-and-release control: <see cref="OnClick"/> runs when a finger goes down and up on it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Clicks it from code (a keyboard binding), under the same rules as a finger.</summary>
    public void Press()
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
