namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Tells the player, when the window opens, that another copy of the game holds the save folder and that this
/// one plays without saving; it stays until its button or the back key closes it.
/// </summary>
public sealed class FolderInUseNotice : IWindowOverlay
{
    private readonly PanelClicks clicks = new();
    private readonly OverlayPanel panel;
    private bool open = true;

    /// <summary>Makes the notice for the folder in use.</summary>
    public FolderInUseNotice(string dataDir) =>
        panel = new OverlayPanel("Saves are off", "Another copy of Kobbrix is running",
            $"It is using the save folder\n{dataDir}\nThis window plays without saving: nothing done here is kept.",
            modal: true, new OverlayButton("Play without saving"));

    /// <inheritdoc/>
    public bool IsOpen => open;

    /// <inheritdoc/>
    public OverlayPanel? Panel => open ? panel : null;

    /// <inheritdoc/>
    public void Update(in OverlayInput input)
    {
        if (!open) return;
        panel.Layout(input.Width, input.Height);
        if (input.BackPressed || panel.Keys(input) == 0 || clicks.Update(panel, input) == 0) open = false;
    }
}
