using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The two-layer look on a toggle: its face stays sunk while the toggle is on.</summary>
public partial class MyToggle : MyButton
{
    /// <summary>The toggle on the same object.</summary>
    public Toggle? myToggle;
    /// <summary>Whether the toggle is on.</summary>
    public bool isToggleOn;

    /// <inheritdoc />
    protected override void Start()
    {
        Collect();
        myToggle ??= gameObject.GetComponent<Toggle>();
        if (myToggle == null) return;
        isToggleOn = myToggle.isOn;
        if (isToggleOn) PressButton();
        myToggle.onValueChanged.AddListener(ToggleChanged);
    }

    /// <summary>Follows the toggle: face down when on, up when off.</summary>
    public void ToggleChanged(bool isOn)
    {
        isToggleOn = isOn;
        if (isOn) PressButton();
        else ReleaseButton();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        buttonPressed = true;
        PressButton();
    }

    /// <inheritdoc />
    public override void OnPointerEnter(PointerEventData eventData)
    {
    }

    /// <inheritdoc />
    public override void OnPointerExit(PointerEventData eventData)
    {
    }

    /// <inheritdoc />
    public override void OnPointerUp(PointerEventData eventData)
    {
    }
}
