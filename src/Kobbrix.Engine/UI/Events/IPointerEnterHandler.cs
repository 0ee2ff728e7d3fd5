namespace Kobbrix.Engine;

/// <summary>The pointer moved over this element or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>The pointer moved over this element or one of its children.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
