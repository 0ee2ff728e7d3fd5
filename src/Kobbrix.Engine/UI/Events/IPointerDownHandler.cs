namespace Kobbrix.Engine;

/// <summary>The pointer went down on this element (or a child that does not handle it).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>The pointer went down on this element (or a child that does not handle it).</summary>
    void OnPointerDown(PointerEventData eventData);
}
