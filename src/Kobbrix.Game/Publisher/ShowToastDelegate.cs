namespace Kobbrix.Game;

/// <summary>Asked to show a short message to the player.</summary>
public delegate void ShowToastDelegate(string msg);
