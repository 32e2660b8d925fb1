namespace PocketParty.Engine.UI;

/// <summary>Called when a finger goes down on something that could be dragged (a scroll view stops its glide).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
