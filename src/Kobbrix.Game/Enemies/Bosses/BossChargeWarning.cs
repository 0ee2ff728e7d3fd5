using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Makes and shows the lane warning of the charging bosses.</summary>
public static class BossChargeWarning
{
    /// <summary>Makes a boss's warning from the template: hidden, on the world canvas, at one and a half times its size.</summary>
    public static EnemyAngryChargeController? Make(EnemyBoss boss, EnemyAngryChargeController? template)
    {
        if (template == null) return null;
        var warning = boss.world.Instantiate(template);
        warning.gameObject.SetActive(false);
        var canvas = GameManager.WorldCanvas;
        if (canvas != null) warning.transform.SetParent(canvas.transform, true);
        warning.transform.localScale = new Vector3(1.5f);
        return warning;
    }

    /// <summary>Shows the warning just ahead of the boss and runs its dash; with the boss's turn when asked.</summary>
    public static void Show(EnemyBoss boss, EnemyAngryChargeController? warning, bool withBossTurn)
    {
        if (warning == null) return;
        var p = boss.transform.position;
        warning.transform.position = new Vector3(p.X, p.Y, p.Z + boss.healthBarOffset.Z);
        if (withBossTurn) warning.transform.rotation = boss.transform.rotation;
        warning.gameObject.SetActive(true);
        warning.AnimatingChargeImage();
    }
}
