namespace PocketParty.Engine.UI;

/// <summary>Called when the finger that pressed it lifts, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
