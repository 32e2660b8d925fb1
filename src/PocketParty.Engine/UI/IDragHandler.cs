namespace PocketParty.Engine.UI;

/// <summary>Called when the finger that pressed it moves while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
