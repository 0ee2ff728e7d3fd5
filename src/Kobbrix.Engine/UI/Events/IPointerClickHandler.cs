namespace Kobbrix.Engine;

/// <summary>The pointer went down and was released on this same element, without a drag taking it over.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>The pointer went down and was released on this same element, without a drag taking it over.</summary>
    void OnPointerClick(PointerEventData eventData);
}
