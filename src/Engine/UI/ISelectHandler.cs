namespace LittleStable.Engine;

/// <summary>Receives a UI event: the element became the selected one.</summary>
public interface ISelectHandler
{
    /// <summary>Called when the element became the selected one.</summary>
    void OnSelect(PointerEventData eventData);
}
