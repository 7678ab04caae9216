namespace LittleStable.Engine;

/// <summary>Receives a UI event: the pointer moved during a drag.</summary>
public interface IDragHandler
{
    /// <summary>Called when the pointer moved during a drag.</summary>
    void OnDrag(PointerEventData eventData);
}
