using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill rectangle
/// is stretched from the start to the value and the handle placed at it (through their anchors); the press
/// position is read inside the handle's parent (or the fill's parent, or the slider itself).
/// </summary>
public sealed partial class Slider : Selectable, IDragHandler
{
    private float current;

    /// <summary>Lowest value.</summary>
    public float minValue;
    /// <summary>Highest value.</summary>
    public float maxValue = 1f;
    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;
    /// <summary>Which way the value grows.</summary>
    public SliderDirection direction = SliderDirection.LeftToRight;
    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? fillRect;
    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect;
    /// <summary>Raised with the new value when it changes.</summary>
    public UiEvent<float> onValueChanged = new();

    /// <summary>The value, clamped (and rounded with wholeNumbers); setting it raises onValueChanged when it changes.</summary>
    public float value
    {
        get => wholeNumbers ? MathF.Round(current) : current;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => MathX.Approximately(minValue, maxValue) ? 0f : MathX.InverseLerp(minValue, maxValue, value);
        set => this.value = minValue + (maxValue - minValue) * MathX.Clamp01(value);
    }

    /// <summary>Sets the value without raising onValueChanged.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    /// <summary>Jumps the value to the press.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromScreen(eventData.position);
    }

    /// <summary>Follows the drag.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromScreen(eventData.position);
    }

    /// <summary>Points listeners on components of the copied tree at their copies.</summary>
    protected internal override void OnCopied(Component original) => onValueChanged.RemapTargets(original, this);

    private bool Vertical => direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void SetFromScreen(Vector2 screen)
    {
        var area = handleRect?.ParentRect() ?? fillRect?.ParentRect() ?? gameObject.GetComponent<RectTransform>();
        if (area == null || !area.ScreenToLocal(screen, out var local)) return;
        var r = area.laidOutRect;
        float t = Vertical
            ? (r.height > 0 ? (local.Y - r.yMin) / r.height : 0)
            : (r.width > 0 ? (local.X - r.xMin) / r.width : 0);
        t = MathX.Clamp01(t);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float v, bool send)
    {
        if (float.IsNaN(v)) return;
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        PlaceParts();
        if (send) onValueChanged.Invoke(value);
    }

    private void PlaceParts()
    {
        float n = normalizedValue;
        int axis = Vertical ? 1 : 0;
        if (fillRect != null)
        {
            var min = fillRect.anchorMin;
            var max = fillRect.anchorMax;
            SetAxis(ref min, axis, Reversed ? 1f - n : 0f);
            SetAxis(ref max, axis, Reversed ? 1f : n);
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var min = handleRect.anchorMin;
            var max = handleRect.anchorMax;
            float p = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, p);
            SetAxis(ref max, axis, p);
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    internal override void UpdateVisuals(bool groupsAllow)
    {
        PlaceParts();
        base.UpdateVisuals(groupsAllow);
    }
}
