namespace LittleStable.Engine;

/// <summary>Receives a UI event: the wheel turned over the element (Delta.Y holds the turn).</summary>
public interface IScrollHandler
{
    /// <summary>Called when the wheel turned over the element (Delta.Y holds the turn).</summary>
    void OnScroll(PointerEventData eventData);
}
