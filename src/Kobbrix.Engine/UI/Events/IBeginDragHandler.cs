namespace Kobbrix.Engine;

/// <summary>A drag that started on this element moved past the drag threshold.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>A drag that started on this element moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
