namespace PocketParty.Engine.UI;

/// <summary>Called when a finger goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
