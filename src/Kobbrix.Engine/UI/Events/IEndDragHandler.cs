namespace Kobbrix.Engine;

/// <summary>A drag of this element ended with the release.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>A drag of this element ended with the release.</summary>
    void OnEndDrag(PointerEventData eventData);
}
