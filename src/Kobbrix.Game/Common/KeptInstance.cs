using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The "one instance kept across reloads" pattern of the app-wide managers: the first to wake in a world is kept
/// and becomes the static instance; copies made by later scene loads of that world remove themselves.
/// </summary>
public static class KeptInstance
{
    /// <summary>The instance while its object lives, else null.</summary>
    public static T? Live<T>(T? instance) where T : Component =>
        instance != null && !instance.gameObject.IsDestroyed ? instance : null;

    /// <summary>Whether the world already keeps a live instance.</summary>
    public static bool IsKeptIn<T>(T? instance, World world) where T : Component => Live(instance)?.world == world;

    /// <summary>Keeps the candidate and makes it the instance, or removes its object when its world already keeps one.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        var existing = Live(instance);
        if (existing != null && existing != candidate && existing.world == candidate.world)
        {
            candidate.Destroy(candidate.gameObject);
            return false;
        }
        candidate.world.DontDestroyOnLoad(candidate.gameObject);
        instance = candidate;
        return true;
    }

    /// <summary>Drops an instance kept by another world, so a world's first scene load starts on its own.</summary>
    public static void ForgetOtherWorld<T>(ref T? instance, World world) where T : Component
    {
        if (instance != null && instance.world != world) instance = null;
    }
}
