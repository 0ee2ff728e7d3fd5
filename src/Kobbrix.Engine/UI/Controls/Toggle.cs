namespace Kobbrix.Engine;

/// <summary>An on/off control; a click flips it (within its group's rules) and raises onValueChanged; its graphic shows only while on.</summary>
public sealed partial class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private ToggleGroup? toggleGroup;

    /// <summary>Shown while on, hidden while off (a check mark or a highlight).</summary>
    public Graphic? graphic;
    /// <summary>Raised with the new state when it changes.</summary>
    public UiEvent<bool> onValueChanged = new();

    /// <summary>The group that keeps at most one toggle on, or null.</summary>
    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (toggleGroup == value) return;
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            if (value != null && isActiveAndEnabled)
            {
                value.Register(this);
                if (on) value.NotifyToggleOn(this, true);
            }
        }
    }

    /// <summary>On or off; setting it raises onValueChanged when it changes.</summary>
    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    /// <summary>Sets the state without raising onValueChanged (the group still turns others off, silently).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>Flips the toggle.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    /// <summary>Joins its group.</summary>
    protected internal override void OnEnable()
    {
        if (toggleGroup == null) return;
        toggleGroup.Register(this);
        if (on) toggleGroup.NotifyToggleOn(this, true);
    }

    /// <summary>Leaves its group.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        toggleGroup?.Unregister(this);
    }

    /// <summary>Points listeners on components of the copied tree at their copies.</summary>
    protected internal override void OnCopied(Component original) => onValueChanged.RemapTargets(original, this);

    internal void SetFromGroup(bool value, bool send)
    {
        if (on == value) return;
        on = value;
        ShowGraphic();
        if (send) onValueChanged.Invoke(on);
    }

    private void Set(bool value, bool send)
    {
        if (on == value) return;
        bool grouped = toggleGroup != null && toggleGroup.isActiveAndEnabled && isActiveAndEnabled;
        if (grouped && !value && !toggleGroup!.allowSwitchOff && !toggleGroup.AnyOtherOn(this)) return;
        on = value;
        if (grouped && value) toggleGroup!.NotifyToggleOn(this, send);
        ShowGraphic();
        if (send) onValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        if (graphic != null) graphic.hiddenByControl = !on;
    }

    internal override void UpdateVisuals(bool groupsAllow)
    {
        ShowGraphic();
        base.UpdateVisuals(groupsAllow);
    }
}
