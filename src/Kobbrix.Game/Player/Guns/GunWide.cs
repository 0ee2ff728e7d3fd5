using System.Numerics;

namespace Kobbrix.Game;

/// <summary>Throws a fan of seven bullets 30 degrees wide (the inner five when it aims by itself).</summary>
public partial class GunWide : GunController
{
    /// <summary>Start offsets and headings of the fan, inner bullets first; the last two only when not aiming.</summary>
    public static readonly (Vector3 offset, float heading)[] Fan =
    {
        (new Vector3(-0.1f, 1f, 1f), 355f),
        (new Vector3(0.1f, 1f, 1f), 5f),
        (new Vector3(-0.2f, 1f, 1f), 350f),
        (new Vector3(0.2f, 1f, 1f), 10f),
        (new Vector3(0f, 1f, 1f), 0f),
        (new Vector3(-0.3f, 1f, 1f), 345f),
        (new Vector3(0.3f, 1f, 1f), 15f),
    };

    /// <inheritdoc />
    public override void Shoot()
    {
        PlayShotSound();
        RefreshTarget();
        int count = autoTarget ? 5 : Fan.Length;
        for (int i = 0; i < count; i++) FireFanBullet(Fan[i].offset, Fan[i].heading);
    }

    /// <summary>A volley is seven bullets' worth.</summary>
    public override string GetBulletDamageWithAttackLevel(int attackLevel) =>
        CurrencyFormat.CurrencyToString(BulletDamageAt(attackLevel) * 7 / 100f);
}
