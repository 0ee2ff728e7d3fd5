using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

/// <summary>Records the pointer events of its object as short words into a shared log.</summary>
internal sealed partial class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> log = new();
    public void OnPointerDown(PointerEventData e) => log.Add(name + ".down");
    public void OnPointerUp(PointerEventData e) => log.Add(name + ".up");
    public void OnPointerClick(PointerEventData e) => log.Add(name + ".click");
    public void OnPointerEnter(PointerEventData e) => log.Add(name + ".enter");
    public void OnPointerExit(PointerEventData e) => log.Add(name + ".exit");
}
