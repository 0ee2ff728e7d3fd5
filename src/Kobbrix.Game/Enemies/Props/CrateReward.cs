using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What a crate holds: once the crate breaks and lets go of it, it pays out as coins or a power-up on the lane.</summary>
public partial class CrateReward : Component
{
    /// <summary>Coin-type pickups it turns into.</summary>
    public int coins;
    /// <summary>Whether it turns into a power-up as well.</summary>
    public bool powerUp;

    protected override void LateUpdate()
    {
        if (transform.parent != null) return;
        var p = transform.position;
        for (int i = 0; i < coins; i++) GameManager.SpawnCoin(new Vector3(p.X, 0.4f, p.Z));
        if (powerUp) GameManager.SpawnPowerUp(new Vector3(p.X, 0f, p.Z));
        Destroy(gameObject);
    }
}
