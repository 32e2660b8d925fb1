namespace PocketParty.Engine.UI;

/// <summary>Called when a drag ends with the finger lifting.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
