namespace PocketParty.Engine.UI;

/// <summary>Called when a finger leaves it or lifts.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
