namespace Kobbrix.Engine;

/// <summary>A control that raises onClick when pressed and released on it while interactable.</summary>
public sealed partial class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on a click.</summary>
    public UiEvent onClick = new();

    /// <summary>Clicks the button.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>Points listeners on components of the copied tree at their copies.</summary>
    protected internal override void OnCopied(Component original) => onClick.RemapTargets(original, this);
}
