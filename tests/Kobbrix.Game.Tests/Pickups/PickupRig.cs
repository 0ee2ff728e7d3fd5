using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>The real scene brought into play, with helpers to put pickups on the field by hand.</summary>
public static class PickupRig
{
    /// <summary>A reloaded scene with a run in progress and the tank resting at the origin.</summary>
    public static World InPlay(int seed = 1)
    {
        var world = GameWorld.CreateRestarted(seed);
        world.StartRun();
        // Let the tank finish driving in and the camera finish its flight.
        world.Advance(1.5f);
        return world;
    }

    /// <summary>Takes a pickup from its pool and puts it, active and still, at a world position.</summary>
    public static GameObject Place(GameObject pickup, Vector3 at)
    {
        pickup.transform.position = at;
        pickup.SetActive(true);
        return pickup;
    }

    /// <summary>The first free object of a pickup pool.</summary>
    public static GameObject Free(List<GameObject> pool)
    {
        foreach (var o in pool)
            if (!o.activeSelf) return o;
        throw new InvalidOperationException("The pool has no free object.");
    }

    /// <summary>The coin-type pickup on the field (the one just dropped).</summary>
    public static GameObject Dropped()
    {
        var gm = GameManager.instance!;
        foreach (var pool in new[] { gm.coinList, gm.coinBigList, gm.boltList })
            foreach (var o in pool)
                if (o.activeSelf) return o;
        throw new InvalidOperationException("No pickup was dropped.");
    }

    /// <summary>The tank's world position.</summary>
    public static Vector3 Tank => GameManager.Player!.transform.position;

    /// <summary>Counts the raises of a plain event from now on.</summary>
    public static Func<int> Count(string eventName)
    {
        int n = 0;
        EventManager.StartListening(eventName, () => n++);
        return () => n;
    }

    /// <summary>The text of the floating number shown last.</summary>
    public static string? LastPopUp()
    {
        string? text = null;
        foreach (var pop in GameManager.instance!.extraScoreList)
            if (pop.gameObject.activeSelf) text = pop.scoreText?.text;
        return text;
    }
}
