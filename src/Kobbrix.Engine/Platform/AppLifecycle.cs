namespace Kobbrix.Engine;

/// <summary>Whether the app is in the foreground, focused or quitting, as last reported by the host.</summary>
public sealed class AppLifecycle
{
    /// <summary>Whether the window has focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Whether the app is in the background.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether the app is shutting down.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Raised with true when focus returns and false when it is lost.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the app goes to the background and false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised once when the app quits.</summary>
    public event Action? Quitting;

    /// <summary>Records a focus change.</summary>
    public void ReportFocus(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Records going to (true) or coming back from (false) the background.</summary>
    public void ReportPause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    /// <summary>Records that the app quits.</summary>
    public void ReportQuit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Quitting?.Invoke();
    }
}
