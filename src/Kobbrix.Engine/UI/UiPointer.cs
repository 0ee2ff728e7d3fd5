/*
 * Works as a small state machine driven once per call to Process, which refreshes the shared event
 * data and then runs at most one of Press, Move and Release. Press resolves the down, click and
 * drag targets by walking up the parents, and the later steps rely on those stored targets until
 * Release clears them. Hover is a chain of objects from the hit one up to its root, compared with
 * the previous chain to decide who gets exit and enter. With no press, hold or release nothing is
 * sent, so hovering exists only during a press.
 */
namespace Kobbrix.Engine;

/// <summary>
/// Turns the primary pointer into UI events. A press enters the hit object and its parents, then goes down
/// on the first of them (bubbling up) that handles it; the release goes up on that same object, clicks when
/// it ends over the object that would take a click then, ends any drag, and exits. A drag starts once the
/// pointer travels past the threshold; a drag taken by another object cancels the press (no click).
/// </summary>
internal sealed class UiPointer
{
    private readonly World world;
    private readonly UiSystem ui;
    /// <summary>
    /// The same instance goes to every handler and is overwritten on each Process, so a handler
    /// that keeps the reference will see later values.
    /// </summary>
    internal readonly PointerEventData data = new();
    private List<GameObject> hovered = new();
    /// <summary>
    /// Swapped with hovered after each change, so the two lists are reused instead of allocating a
    /// new one.
    /// </summary>
    private List<GameObject> scratch = new();
    private GameObject? hoverTarget;
    private GameObject? pointerClick;

    public UiPointer(World world, UiSystem ui)
    {
        this.world = world;
        this.ui = ui;
    }

    private enum Kind { Down, Up, Click, Enter, Exit, BeginDrag, Drag, EndDrag }

    public void Process(InputState input, Graphic? hit)
    {
        var hitGo = hit?.gameObject;
        data.pointerId = 0;
        data.position = input.pointerPosition;
        data.delta = input.pointerDelta;
        data.hitGraphic = hit;
        if (input.GetPointerDown()) Press(hitGo);
        else if (input.GetPointerUp()) Release(hitGo, input.pointerCanceled);
        else if (input.GetPointerHeld()) Move(hitGo);
    }

    private void Press(GameObject? hitGo)
    {
        data.pressPosition = data.position;
        data.pressTime = world.Time.unscaledTime;
        data.eligibleForClick = true;
        data.dragging = false;
        // Down handlers see no movement, whatever delta the input reported for this frame.
        data.delta = default;
        UpdateHover(hitGo);
        data.rawPointerPress = hitGo;
        var press = Bubble(hitGo, Kind.Down);
        pointerClick = Bubble(hitGo, Kind.Click);
        // An object that only handles clicks still becomes the pressed one, and so gets Up, but
        // Down is sent only to a real down handler.
        data.pointerPress = press ?? pointerClick;
        data.pointerDrag = Bubble(hitGo, Kind.Drag);
        if (press != null) Send(press, Kind.Down);
    }

    private void Move(GameObject? hitGo)
    {
        UpdateHover(hitGo);
        var drag = data.pointerDrag;
        if (drag == null) return;
        // Reaching the threshold is enough: at 10, a press at (100, 100) held at (106, 108) has
        // travelled exactly 10 and starts the drag.
        if (!data.dragging && (data.position - data.pressPosition).Length() >= ui.dragThreshold)
        {
            Send(drag, Kind.BeginDrag);
            data.dragging = true;
            // When the pressed object is also the dragged one, the press stays alive and can still
            // click on release.
            if (data.pointerPress != null && data.pointerPress != drag)
            {
                Send(data.pointerPress, Kind.Up);
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && data.IsPointerMoving()) Send(drag, Kind.Drag);
    }

    private void Release(GameObject? hitGo, bool canceled)
    {
        var press = data.pointerPress;
        if (press != null) Send(press, Kind.Up);
        // The click target is looked up again from the release point, so pressing a button's label
        // and releasing on its icon still clicks.
        if (!canceled && data.eligibleForClick && pointerClick != null && Bubble(hitGo, Kind.Click) == pointerClick)
            Send(pointerClick, Kind.Click);
        if (data.dragging && data.pointerDrag != null) Send(data.pointerDrag, Kind.EndDrag);
        // Cleared only after the events above, whose handlers can still read the press and drag
        // state.
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
        pointerClick = null;
        UpdateHover(null);
    }

    private void UpdateHover(GameObject? target)
    {
        if (target == hoverTarget && (target != null || hovered.Count == 0)) return;
        scratch.Clear();
        for (var t = target?.transform; t != null; t = t.parentTransform) scratch.Add(t.gameObject);
        hoverTarget = target;
        data.pointerEnter = target;
        // Exits go out before enters, and parents common to both chains get neither.
        for (int i = 0; i < hovered.Count; i++)
            if (!scratch.Contains(hovered[i])) Send(hovered[i], Kind.Exit);
        for (int i = 0; i < scratch.Count; i++)
            if (!hovered.Contains(scratch[i])) Send(scratch[i], Kind.Enter);
        (hovered, scratch) = (scratch, hovered);
    }

    private static GameObject? Bubble(GameObject? go, Kind kind)
    {
        for (var t = go?.transform; t != null; t = t.parentTransform)
            if (Handles(t.gameObject, kind)) return t.gameObject;
        return null;
    }

    private static bool Handles(GameObject go, Kind kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].isEnabledNow && Implements(comps[i], kind)) return true;
        return false;
    }

    /// <summary>
    /// The last arm stands for EndDrag; a new kind needs its own arm here and in Send, or it is
    /// treated as EndDrag.
    /// </summary>
    private static bool Implements(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.Enter => c is IPointerEnterHandler,
        Kind.Exit => c is IPointerExitHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        _ => c is IEndDragHandler,
    };

    private void Send(GameObject go, Kind kind)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked per component at its turn, so one disabled by an earlier handler is skipped.
            if (!c.isEnabledNow) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                    case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                    case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                    case Kind.Enter: (c as IPointerEnterHandler)?.OnPointerEnter(data); break;
                    case Kind.Exit: (c as IPointerExitHandler)?.OnPointerExit(data); break;
                    case Kind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                    case Kind.Drag: (c as IDragHandler)?.OnDrag(data); break;
                    default: (c as IEndDragHandler)?.OnEndDrag(data); break;
                }
            }
            catch (Exception e) { world.ReportException(e); }
        }
    }
}
