using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A flame held in front of the gun: it charges the bar on every hit and stays lit until stopped.</summary>
public partial class BulletThrower : Bullet
{
    /// <summary>The flame's particles.</summary>
    public ParticleEmitter? throwerParticle;

    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);

    /// <inheritdoc />
    public override void AfterHitEnemy() => PlayerSession.AddCharge(chargeValue);

    /// <summary>Lights the flame and lets it hurt.</summary>
    public void StartThrowing()
    {
        if (throwerParticle != null && !throwerParticle.isEmitting) throwerParticle.Play();
        SetCollider(true);
    }

    /// <summary>Puts the flame out.</summary>
    public void StopThrowing()
    {
        throwerParticle?.Stop();
        SetCollider(false);
    }

    private void SetCollider(bool on)
    {
        var c = gameObject.GetComponent<Collider>();
        if (c != null) c.enabled = on;
    }
}
