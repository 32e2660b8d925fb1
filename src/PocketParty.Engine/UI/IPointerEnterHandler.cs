namespace PocketParty.Engine.UI;

/// <summary>Called when a finger comes over it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
