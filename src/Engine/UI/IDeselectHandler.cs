namespace LittleStable.Engine;

/// <summary>Receives a UI event: another element (or none) became the selected one.</summary>
public interface IDeselectHandler
{
    /// <summary>Called when another element (or none) became the selected one.</summary>
    void OnDeselect(PointerEventData eventData);
}
