namespace Kobbrix.Desktop.Hosting;

/// <summary>A button of an overlay panel: its text and where it sits.</summary>
public sealed class OverlayButton
{
    /// <summary>Makes a button with its text.</summary>
    public OverlayButton(string label) => Label = label;

    /// <summary>The text on it.</summary>
    public string Label { get; }

    /// <summary>Where it sits, set by the panel's layout.</summary>
    public PanelRect Box { get; internal set; }
}
