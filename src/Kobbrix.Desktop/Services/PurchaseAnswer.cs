namespace Kobbrix.Desktop.Services;

/// <summary>How the desktop store answers a purchase.</summary>
public enum PurchaseAnswer
{
    /// <summary>Ask the player in the window.</summary>
    Ask,
    /// <summary>Every purchase goes through.</summary>
    Confirm,
    /// <summary>Every purchase is cancelled.</summary>
    Refuse,
}
