namespace Kobbrix.Game;

/// <summary>Answers ad requests by placement key.</summary>
public class OrvResolve
{
    /// <summary>Asks for the ad of a key; with no channel the success action runs at once.</summary>
    public void CallAds(string key, Action? onSuccess = null, Action? onFailure = null) => onSuccess?.Invoke();
}
