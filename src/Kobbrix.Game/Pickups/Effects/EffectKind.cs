namespace Kobbrix.Game;

/// <summary>The pooled effects anyone can play by kind through <see cref="EffectPool.Play"/>.</summary>
public enum EffectKind
{
    /// <summary>Small spark where a bullet hits.</summary>
    BulletHit,
    /// <summary>Orange burst of a destroyed enemy.</summary>
    Explosion,
    /// <summary>Large burst with smoke, for bosses and the tank.</summary>
    BigExplosion,
    /// <summary>Golden sparkle of a coin taken.</summary>
    CoinCollect,
    /// <summary>Blue-white sparkle of a bolt taken.</summary>
    BoltCollect,
    /// <summary>Ring of light of a power-up taken.</summary>
    PowerUpCollect,
    /// <summary>Green rising motes of a heal.</summary>
    Heal,
    /// <summary>Grey puff.</summary>
    Smoke,
    /// <summary>Short flash at a gun's muzzle.</summary>
    MuzzleFlash,
}
