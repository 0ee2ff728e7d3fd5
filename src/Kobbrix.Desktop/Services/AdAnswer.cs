namespace Kobbrix.Desktop.Services;

/// <summary>How the desktop stand-ins answer: ask the player in the window, or answer at once the same way every time.</summary>
public enum AdAnswer
{
    /// <summary>Show the stand-in in the window and let the player choose.</summary>
    Ask,
    /// <summary>Every ad plays to its end (a rewarded video earns its reward).</summary>
    Complete,
    /// <summary>Every ad is closed early (no reward).</summary>
    Close,
    /// <summary>Every ad fails to show.</summary>
    Fail,
}
