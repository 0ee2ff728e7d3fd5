namespace Kobbrix.Game;

/// <summary>Told that an interstitial closed, with the placement number as decimal text.</summary>
public delegate void InterstitialCloseCallBackDelegate(string param);
