namespace Kobbrix.Game;

/// <summary>Told that a native patch closed, with the placement number as decimal text.</summary>
public delegate void NativePatchCloseCallBackDelegate(string param);
