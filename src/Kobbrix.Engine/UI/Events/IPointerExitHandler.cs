namespace Kobbrix.Engine;

/// <summary>The pointer left this element and its children, or was lifted.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>The pointer left this element and its children, or was lifted.</summary>
    void OnPointerExit(PointerEventData eventData);
}
