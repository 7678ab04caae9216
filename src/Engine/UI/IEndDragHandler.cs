namespace LittleStable.Engine;

/// <summary>Receives a UI event: the pointer came up after a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>Called when the pointer came up after a drag.</summary>
    void OnEndDrag(PointerEventData eventData);
}
