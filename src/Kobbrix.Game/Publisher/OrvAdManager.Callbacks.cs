using System.Globalization;

namespace Kobbrix.Game;

public partial class OrvAdManager
{
    /// <summary>A rewarded video earned its reward: its success action runs once.</summary>
    public void RewardVideo(string param)
    {
        if (!TryParam(param, out var p) || !rewardCompleteDict.Remove(p, out var action)) return;
        Report.adRewards++;
        action?.Invoke();
    }

    /// <summary>A rewarded video failed: a failure action, had one been registered, would run.</summary>
    public void RewardFailVideo(string param)
    {
        if (!TryParam(param, out var p) || !rewardFailDict.Remove(p, out var action)) return;
        action?.Invoke();
        rewardReadyDict[p] = false;
    }

    /// <summary>A rewarded video of a loaded placement is ready to show.</summary>
    public void RewardIsReady(string param)
    {
        // Only placements this channel loaded: anything else would grow the table without end.
        if (TryParam(param, out var p) && knownParams.Contains(p)) rewardReadyDict[p] = true;
    }

    /// <summary>An interstitial closed or failed: its success action, then its pause release.</summary>
    public void InterstitialClose(string param) => Close(param, interstitialCloseDict, interstitialClosePauseDict);

    /// <summary>A native or waterfall interstitial closed or failed: its success action, then its pause release.</summary>
    public void NativeInterstitialClose(string param) => Close(param, nativeInterstitialCloseDict, nativeInterstitialClosePauseDict);

    /// <summary>A native banner closed; nothing waits for it.</summary>
    public void NativeBannerClose(string param) { }

    /// <summary>A native patch closed; nothing waits for it.</summary>
    public void NativePatchClose(string param) { }

    private static void Close(string param, Dictionary<int, Action?> success, Dictionary<int, Action?> release)
    {
        if (!TryParam(param, out var p)) return;
        if (success.Remove(p, out var action)) action?.Invoke();
        if (release.Remove(p, out var free)) free?.Invoke();
    }

    private static bool TryParam(string? text, out int param) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out param);
}
