namespace LittleStable.Engine;

/// <summary>Receives a UI event: the pointer went down and up on the element without dragging.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called when the pointer went down and up on the element without dragging.</summary>
    void OnPointerClick(PointerEventData eventData);
}
