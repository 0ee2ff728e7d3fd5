using System.Collections;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Volleys of bullets spread evenly over an arc, aimed down the screen or at the tank.</summary>
public class FanShotPattern : BulletShotPattern
{
    /// <summary>Width of the arc in degrees.</summary>
    public float spreadAngle = 60f;
    /// <summary>Volleys per firing.</summary>
    public int volleys = 3;
    /// <summary>Seconds between volleys.</summary>
    public float volleyInterval = 0.4f;
    /// <summary>Degrees the arc turns from one volley to the next, so gaps move.</summary>
    public float volleyTurn;
    /// <summary>Whether the arc is centred on the tank instead of straight down.</summary>
    public bool aimAtPlayer;
    /// <summary>Seconds of rest after the last volley.</summary>
    public float restAfter = 1.5f;

    /// <summary>Fires the volleys, then rests.</summary>
    public override IEnumerator Fire(Transform origin)
    {
        for (int v = 0; v < volleys; v++)
        {
            var centre = aimAtPlayer ? TowardPlayer(origin) : -Vector3.UnitZ;
            float baseAngle = MathF.Atan2(centre.X, centre.Z) * MathX.Rad2Deg + v * volleyTurn;
            for (int i = 0; i < bulletNum; i++)
            {
                float t = bulletNum == 1 ? 0.5f : i / (float)(bulletNum - 1);
                float a = (baseAngle + (t - 0.5f) * spreadAngle) * MathX.Deg2Rad;
                Emit(origin, new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)));
            }
            if (volleyInterval > 0f) yield return new WaitForSeconds(volleyInterval);
        }
        if (restAfter > 0f) yield return new WaitForSeconds(restAfter);
    }
}
