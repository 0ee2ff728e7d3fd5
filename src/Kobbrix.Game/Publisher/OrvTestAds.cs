using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Placeholder ads for a platform without an ad service: a picture where the ad would be, and the same close
/// reply an interstitial's service would send.
/// </summary>
public sealed partial class OrvTestAds : Component
{
    /// <summary>Placeholder of a native banner.</summary>
    public GameObject? nativeBanner;
    /// <summary>Placeholder of a native interstitial.</summary>
    public GameObject? nativeInterstitial;
    /// <summary>Placeholder of a native patch.</summary>
    public GameObject? nativePatch;
    /// <summary>Placeholder of a full-screen video.</summary>
    public GameObject? fullVideo;
    /// <summary>Pictures the placeholders choose from.</summary>
    public List<Sprite> ads = new();

    private int interstitialParam;

    /// <inheritdoc />
    protected override void Awake() => world.DontDestroyOnLoad(gameObject);

    /// <summary>Shows the banner placeholder, along the bottom on a wide screen.</summary>
    public void ShowNativeBanner()
    {
        if (nativeBanner == null) return;
        if (world.Screen.width > world.Screen.height && nativeBanner.GetComponent<RectTransform>() is { } rt)
        {
            rt.SetAnchor(UiAnchor.Bottom);
            rt.sizeDelta = new System.Numerics.Vector2(1000, 150);
            rt.anchoredPosition = System.Numerics.Vector2.Zero;
        }
        Show(nativeBanner);
    }

    /// <summary>Hides the banner placeholder.</summary>
    public void CloseNativeBanner() => nativeBanner?.SetActive(false);

    /// <summary>Shows the full-screen video placeholder.</summary>
    public void ShowFullVideo() => Show(fullVideo);

    /// <summary>Shows the interstitial placeholder for a placement.</summary>
    public void ShowNativeInterstitial(int param)
    {
        interstitialParam = param;
        Show(nativeInterstitial);
    }

    /// <summary>Hides the interstitial placeholder and reports it closed to the ad manager.</summary>
    public void CloseNativeInterstitial()
    {
        nativeInterstitial?.SetActive(false);
        OrvAdManager.Live?.NativeInterstitialClose(interstitialParam.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Shows the patch placeholder.</summary>
    public void ShowNativePatch() => Show(nativePatch);

    /// <summary>Hides the patch placeholder.</summary>
    public void CloseNativePatch() => nativePatch?.SetActive(false);

    private void Show(GameObject? placeholder)
    {
        if (placeholder == null) return;
        if (ads.Count > 0 && placeholder.GetComponent<Image>() is { } img)
            img.sprite = ads[world.Random.Range(0, Math.Min(4, ads.Count))];
        placeholder.SetActive(true);
    }
}
