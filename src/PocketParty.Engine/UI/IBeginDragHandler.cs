namespace PocketParty.Engine.UI;

/// <summary>Called when the finger that pressed it moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
