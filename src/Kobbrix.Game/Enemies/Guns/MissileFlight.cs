using System.Numerics;

namespace Kobbrix.Game;

/// <summary>One missile of a launcher on its way: what it flies, where it lands, and the marker showing the spot.</summary>
public sealed class MissileFlight
{
    /// <summary>The missile in the air, or none once it has landed.</summary>
    public BulletEnemy? missile;
    /// <summary>The marker on the landing spot, kept for the launcher's later missiles.</summary>
    public EnemyMissileTargetController? marker;
    /// <summary>Where the missile lands.</summary>
    public Vector3 target;
    /// <summary>Where it was launched from (its landing sound plays there).</summary>
    public Vector3 from;
    /// <summary>True from the launch until the landing.</summary>
    public bool flying;
    /// <summary>The end of the flight, made once with the flight.</summary>
    public readonly Action landed;

    /// <summary>Makes an idle flight whose landing is handled by the launcher.</summary>
    public MissileFlight(Action<MissileFlight> onLanded) => landed = () => onLanded(this);

    /// <summary>Starts a flight of a missile.</summary>
    public void Launch(BulletEnemy shot, Vector3 landing, Vector3 launchedFrom)
    {
        missile = shot;
        target = landing;
        from = launchedFrom;
        flying = true;
    }
}
