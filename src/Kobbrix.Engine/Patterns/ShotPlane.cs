namespace Kobbrix.Engine;

/// <summary>The plane pattern bullets travel in; the third axis keeps the muzzle's value.</summary>
public enum ShotPlane
{
    /// <summary>Across and up the screen (x and y).</summary>
    XAndY = 0,
    /// <summary>Across and along the ground (x and z).</summary>
    XAndZ = 1,
}
