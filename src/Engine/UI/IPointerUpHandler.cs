namespace LittleStable.Engine;

/// <summary>Receives a UI event: the pointer that went down on the element came up (anywhere).</summary>
public interface IPointerUpHandler
{
    /// <summary>Called when the pointer that went down on the element came up (anywhere).</summary>
    void OnPointerUp(PointerEventData eventData);
}
