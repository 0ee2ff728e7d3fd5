namespace Kobbrix.Game;

/// <summary>Told that a native or waterfall interstitial closed, with the placement number as decimal text.</summary>
public delegate void NativeInterstitialCloseCallBackDelegate(string param);
