namespace PocketParty.Engine.UI;

/// <summary>Called when a finger went down and up on it without dragging.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
