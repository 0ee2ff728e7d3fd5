namespace Kobbrix.Engine;

/// <summary>
/// Base of the controls: whether it reacts (its own flag and every canvas group above), and a tint of its
/// target graphic for normal, pressed and disabled states.
/// </summary>
public partial class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether the control reacts to the pointer.</summary>
    public bool interactable = true;
    /// <summary>How the state is shown.</summary>
    public SelectionTransition transition = SelectionTransition.ColorTint;
    /// <summary>The graphic tinted by the state; usually the control's background.</summary>
    public Graphic? targetGraphic;
    /// <summary>Tints by state.</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>True while the pointer that pressed this control is down.</summary>
    public bool isPointerDown { get; private set; }
    /// <summary>True while the pointer is over this control.</summary>
    public bool isPointerInside { get; private set; }

    /// <summary>True when enabled, interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && GroupsAllowInteraction();

    /// <summary>Pointer went down on the control.</summary>
    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = true;

    /// <summary>The pointer that went down here was released.</summary>
    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    /// <summary>The pointer moved over the control.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    /// <summary>The pointer left the control.</summary>
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    /// <summary>Finds the graphic on the same object when none is set.</summary>
    protected internal override void Awake() => targetGraphic ??= gameObject.GetComponent<Graphic>();

    /// <summary>Forgets the pointer when the control goes away.</summary>
    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        if (targetGraphic != null) targetGraphic.tint = Color.white;
    }

    internal bool GroupsAllowInteraction() => GroupsAllowFrom(gameObject.transform);

    // The canvas groups of an object and then of its parents, nearest first: one that forbids wins, one that
    // ignores its parents ends the search.
    internal static bool GroupsAllowFrom(Transform? start)
    {
        for (var t = start; t != null; t = t.parentTransform)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.isEnabledNow) continue;
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) return true;
            }
        }
        return true;
    }

    /// <summary>Refreshes the look for the current state; called by the layout every frame.</summary>
    internal virtual void UpdateVisuals(bool groupsAllow)
    {
        if (transition != SelectionTransition.ColorTint || targetGraphic == null) return;
        Color c;
        if (!interactable || !groupsAllow) c = colors.disabledColor;
        else if (isPointerDown && isPointerInside) c = colors.pressedColor;
        else if (isPointerInside) c = colors.highlightedColor;
        else c = colors.normalColor;
        targetGraphic.tint = c * colors.colorMultiplier;
    }
}
