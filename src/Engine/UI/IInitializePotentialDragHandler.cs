namespace LittleStable.Engine;

/// <summary>Receives a UI event: a press landed that may become a drag of this element.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Called when a press landed that may become a drag of this element.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
