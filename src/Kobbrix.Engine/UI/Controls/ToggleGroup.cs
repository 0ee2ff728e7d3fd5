namespace Kobbrix.Engine;

/// <summary>Keeps at most one of its toggles on; unless switching off is allowed, the one on cannot be clicked off.</summary>
public sealed partial class ToggleGroup : Component
{
    internal readonly List<Toggle> toggles = new();

    /// <summary>Whether every toggle may be off at once.</summary>
    public bool allowSwitchOff;

    /// <summary>True when a toggle of the group is on.</summary>
    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) return true;
        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle()
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i].isOn) return toggles[i];
        return null;
    }

    /// <summary>Turns every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOff;
        allowSwitchOff = true;
        for (int i = 0; i < toggles.Count; i++)
            if (sendCallback) toggles[i].isOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        allowSwitchOff = old;
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal bool AnyOtherOn(Toggle t)
    {
        for (int i = 0; i < toggles.Count; i++)
            if (toggles[i] != t && toggles[i].isOn) return true;
        return false;
    }

    internal void NotifyToggleOn(Toggle on, bool sendCallback)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            var t = toggles[i];
            if (t == on || !t.isOn) continue;
            if (sendCallback) t.SetFromGroup(false, true);
            else t.SetFromGroup(false, false);
        }
    }

    /// <summary>Copies start with no members; toggles join when they are enabled.</summary>
    protected internal override void OnCopied(Component original) => toggles.Clear();
}
