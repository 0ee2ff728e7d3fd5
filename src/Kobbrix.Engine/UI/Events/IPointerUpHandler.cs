namespace Kobbrix.Engine;

/// <summary>The pointer that went down on this element was released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>The pointer that went down on this element was released (anywhere).</summary>
    void OnPointerUp(PointerEventData eventData);
}
