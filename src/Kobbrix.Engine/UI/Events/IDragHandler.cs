namespace Kobbrix.Engine;

/// <summary>The pointer moved during a drag of this element.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>The pointer moved during a drag of this element.</summary>
    void OnDrag(PointerEventData eventData);
}
