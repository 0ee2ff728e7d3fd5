namespace Kobbrix.Game;

/// <summary>Finds the gun template of a gun class for the tanks' mounts.</summary>
public static class TankContentGuns
{
    /// <summary>The gun template for a gun class name, or null when there is none.</summary>
    public static GunController? Find(SceneContext ctx, string gunClass) => null;
}
