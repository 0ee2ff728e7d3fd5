namespace Kobbrix.Game;

/// <summary>Told that a native banner closed, with the placement number as decimal text.</summary>
public delegate void NativeBannerCloseCallBackDelegate(string param);
