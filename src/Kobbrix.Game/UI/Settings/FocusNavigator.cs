using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Lets the keys and the pad work every page and panel: the arrows, the D-pad or the stick move a ring between
/// the controls the player could press with the mouse right now (shown, interactable and not covered by
/// anything on top), Enter or the south button taps the ringed one with the device finger, and a ringed
/// slider moves with left and right. It knows no page: any button, toggle or slider on a screen canvas takes
/// part, except those marked to be skipped.
/// </summary>
public partial class FocusNavigator : Component
{
    /// <summary>The ring's four edges: bottom, top, left, right.</summary>
    public Image?[] ringEdges = new Image?[4];
    /// <summary>Ring thickness in pixels at a device scale of 1.</summary>
    public float ringWidth = 6f;
    /// <summary>How far the ring stands off the control, in pixels at a device scale of 1.</summary>
    public float ringMargin = 8f;
    /// <summary>Share of a slider's range one left or right press moves it.</summary>
    public float sliderStep = 0.05f;

    private readonly List<Selectable> candidates = new();
    private readonly HashSet<Selectable> seen = new();
    private Selectable? focused;
    private Selectable? covered;
    private Vector2 lastCentre;
    private bool active;
    private bool deviceLast;
    private Vector2 lastMouse;
    private GameState lastState = GameState.LoadingState;
    private int settle;
    private int invalidFrames;

    /// <summary>The control under the ring, or null while the ring is hidden.</summary>
    public Selectable? Focused => active ? focused : null;

    /// <summary>True while the ring shows on a control.</summary>
    public bool RingShown => active && focused != null;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = world.Input;
        var controls = input.Controls;
        var state = GameManager.CurrentState;
        if (controls.anyInput || input.backKeyDown) deviceLast = true;
        if (input.mouseHeld || input.mousePosition != lastMouse)
        {
            deviceLast = false;
            active = false;
        }
        lastMouse = input.mousePosition;

        if (state != lastState)
        {
            lastState = state;
            // A screen that comes up under the keys shows its ring at once; the main screen waits for a move,
            // so Enter and Space there start a run.
            active = deviceLast && !Steering(state) && state != GameState.MenuState;
            // The new screen is laid out at the end of this frame: the ring picks its control once it is.
            focused = null;
            covered = null;
            settle = 2;
        }
        if (Steering(state) || CountingDown())
        {
            active = false;
            return;
        }

        var move = controls.navigate;
        if (settle > 0) settle--;
        else if (active && !IsValid(focused))
        {
            // What took its place (a switch's other face) is laid out at the end of the frame: look a frame later.
            if (focused == null || ++invalidFrames >= 2)
            {
                focused = Replacement();
                invalidFrames = 0;
            }
        }
        else invalidFrames = 0;
        if (move != (0, 0))
        {
            if (!active || focused == null)
            {
                active = true;
                focused = IsValid(focused) ? focused : Initial();
            }
            else if (focused is Slider slider && move.x != 0) slider.normalizedValue += sliderStep * move.x;
            else Move(move);
        }
        else if (controls.confirmDown)
        {
            if (active && focused != null) Press(focused);
            else if (state != GameState.MenuState)
            {
                active = true;
                focused = Initial();
            }
        }
        if (focused != null) lastCentre = Centre(focused);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        bool show = active && IsValid(focused);
        var r = show ? focused!.gameObject.GetComponent<RectTransform>()!.screenRect : default;
        float scale = MathF.Max(1f, world.Screen.dpiScale);
        float w = ringWidth * scale, m = ringMargin * scale;
        float x0 = r.x - m - w, y0 = r.y - m - w, x1 = r.x + r.width + m, y1 = r.y + r.height + m;
        Place(0, show, new Vector2(x0, y0), new Vector2(x1 + w - x0, w));
        Place(1, show, new Vector2(x0, y1), new Vector2(x1 + w - x0, w));
        Place(2, show, new Vector2(x0, y0), new Vector2(w, y1 + w - y0));
        Place(3, show, new Vector2(x1, y0), new Vector2(w, y1 + w - y0));
    }

    private void Place(int edge, bool show, Vector2 at, Vector2 size)
    {
        var img = edge < ringEdges.Length ? ringEdges[edge] : null;
        if (img == null) return;
        if (img.gameObject.activeSelf != show) img.gameObject.SetActive(show);
        if (!show) return;
        img.rectTransform.anchoredPosition = at;
        img.rectTransform.sizeDelta = size;
    }

    private static bool Steering(GameState state) => state is GameState.PlayState or GameState.TutorialState;

    // The run is about to go on under the player's hands: nothing on the HUD is for the keys then.
    private bool CountingDown() =>
        GameManager.instance is { } gm && gm.world == world && gm.countdownInstance is { } c && c.gameObject.activeInHierarchy;

    /// <summary>The controls the ring may land on now, in reading order (top row first, left to right).</summary>
    public IReadOnlyList<Selectable> Candidates()
    {
        candidates.Clear();
        seen.Clear();
        var items = world.Ui.DrawList;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].worldSpace) continue;
            var s = SelectableAbove(items[i].graphic.transform);
            if (s != null && seen.Add(s) && s.gameObject.GetComponent<FocusSkip>() == null && IsValid(s)) candidates.Add(s);
        }
        float band = MathF.Max(1f, world.Screen.height * 0.03f);
        candidates.Sort((a, b) =>
        {
            Vector2 ca = Centre(a), cb = Centre(b);
            int rows = MathF.Round(cb.Y / band).CompareTo(MathF.Round(ca.Y / band));
            return rows != 0 ? rows : ca.X.CompareTo(cb.X);
        });
        return candidates;
    }

    private static Selectable? SelectableAbove(Transform? t)
    {
        for (; t != null; t = t.parent)
        {
            var s = t.gameObject.GetComponent<Selectable>();
            if (s != null) return s;
            if (t.gameObject.GetComponent<Canvas>() != null) return null;
        }
        return null;
    }

    /// <summary>True when the player could press the control with the mouse now: shown, interactable, with size, and on top at its middle.</summary>
    public bool IsValid(Selectable? s)
    {
        if (s == null || s.gameObject.IsDestroyed || !s.gameObject.activeInHierarchy || !s.IsInteractable()) return false;
        var rt = s.gameObject.GetComponent<RectTransform>();
        if (rt == null || rt.screenRect.width < 1f || rt.screenRect.height < 1f) return false;
        var hit = world.Ui.Raycast(Centre(s));
        return hit != null && SelectableAbove(hit.transform) == s && Drawn(s);
    }

    // Faded out is hidden, even while the control still catches the pointer: some part of it must show.
    private bool Drawn(Selectable s)
    {
        var items = world.Ui.DrawList;
        for (int i = 0; i < items.Count; i++)
            if (items[i].color.a > 0.05f && !items[i].worldSpace && SelectableAbove(items[i].graphic.transform) == s) return true;
        return false;
    }

    private Selectable? Initial()
    {
        var list = Candidates();
        foreach (var s in list)
            if (s.gameObject.GetComponent<FocusFirst>() != null) return s;
        return list.Count > 0 ? list[0] : null;
    }

    // A control covered by a page on top starts that page afresh and is remembered: when that page goes
    // away the ring goes back to it. A control that went away otherwise leaves the ring on its nearest
    // neighbour (a switch's other face sits in its place).
    private Selectable? Replacement()
    {
        if (focused != null && !focused.gameObject.IsDestroyed && focused.gameObject.activeInHierarchy)
        {
            covered = focused;
            return Initial();
        }
        if (IsValid(covered))
        {
            var back = covered;
            covered = null;
            return back;
        }
        if (focused == null || focused.gameObject.IsDestroyed) return Initial();
        Selectable? best = null;
        float bestDistance = float.MaxValue;
        foreach (var s in Candidates())
        {
            float d = Vector2.DistanceSquared(Centre(s), lastCentre);
            if (d < bestDistance) { bestDistance = d; best = s; }
        }
        return best;
    }

    // The nearest control that way, first among those that overlap the ringed one across the move (a
    // column when moving up or down, a row when moving sideways), then by the gaps between their edges.
    private void Move((int x, int y) move)
    {
        var from = ScreenRect(focused!);
        var centre = Centre(focused!);
        var dir = move.x != 0 ? new Vector2(move.x, 0f) : new Vector2(0f, move.y);
        bool sideways = dir.X != 0;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in Candidates())
        {
            if (s == focused) continue;
            var c = Centre(s);
            if (Vector2.Dot(c - centre, dir) <= 1f) continue;
            var r = ScreenRect(s);
            float along = sideways
                ? (dir.X > 0 ? r.x - (from.x + from.width) : from.x - (r.x + r.width))
                : (dir.Y > 0 ? r.y - (from.y + from.height) : from.y - (r.y + r.height));
            float gap = sideways
                ? MathF.Max(r.y - (from.y + from.height), from.y - (r.y + r.height))
                : MathF.Max(r.x - (from.x + from.width), from.x - (r.x + r.width));
            float offset = sideways ? MathF.Abs(c.Y - centre.Y) : MathF.Abs(c.X - centre.X);
            float score = (gap > 0f ? 1e6f : 0f) + MathF.Max(0f, along) + 2f * MathF.Max(0f, gap) + 0.01f * offset;
            if (score < bestScore) { bestScore = score; best = s; }
        }
        if (best != null) focused = best;
    }

    private void Press(Selectable s)
    {
        if (s is Slider) return;
        world.Input.TapDeviceFinger(Centre(s));
    }

    private static Rect ScreenRect(Selectable s) => s.gameObject.GetComponent<RectTransform>()!.screenRect;

    private static Vector2 Centre(Selectable s)
    {
        var r = ScreenRect(s);
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }
}
