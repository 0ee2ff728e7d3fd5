using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Where the bot wants the tank: under the nearest enemy ahead, away from enemy bullets and from enemies
/// about to ram it. It reads the field through the enemies' and bullets' own volumes, and like a person it
/// only looks again after a short reaction time.
/// </summary>
internal sealed class AutoplayPilot
{
    private const int Mask = (1 << CONSTANTS.LAYER_ENEMY) | (1 << CONSTANTS.LAYER_ENEMY_BOSS) | (1 << CONSTANTS.LAYER_ENEMY_BULLET);
    private const float ScanRadius = 70f;
    private const int MaxThreats = 256;
    private const int Candidates = 33;
    // How close, across the lane, a bullet or a low enemy still counts as coming at the tank.
    private const float BulletReach = 2.2f;
    private const float RamReach = 2.6f;
    // How far ahead (up the field) threats are watched.
    private const float BulletLookAhead = 10f;
    private const float RamLookAhead = 6f;

    private readonly World world;
    private readonly GameRandom random;
    private readonly List<Collider> hits = new(MaxThreats);
    private readonly Vector2[] bullets = new Vector2[MaxThreats];
    private readonly Vector2[] rams = new Vector2[MaxThreats];
    private int bulletCount;
    private int ramCount;
    private int framesToNextLook;
    private float plannedX;

    public AutoplayPilot(World world, GameRandom random)
    {
        this.world = world;
        this.random = random;
    }

    /// <summary>Enemies seen ahead at the last look.</summary>
    public int EnemiesAhead { get; private set; }

    /// <summary>Forgets the last plan (a new grip or a new run).</summary>
    public void Reset(float tankX)
    {
        plannedX = tankX;
        framesToNextLook = 0;
    }

    /// <summary>The lane position the tank should move to this frame.</summary>
    public float ChooseX(PlayerController player)
    {
        if (--framesToNextLook > 0) return plannedX;
        framesToNextLook = random.Range(AutoplayBot.ReactionFramesMin, AutoplayBot.ReactionFramesMax + 1);
        var tank = player.transform.position;
        float targetX = Scan(tank);
        plannedX = Safest(player, tank, targetX);
        return plannedX;
    }

    private float Scan(Vector3 tank)
    {
        bulletCount = ramCount = 0;
        EnemiesAhead = 0;
        float bestScore = float.MaxValue;
        float targetX = 0f;
        world.Physics.OverlapSphere(new Vector3(tank.X, 0f, tank.Z + ScanRadius * 0.5f), ScanRadius, Mask, hits);
        for (int i = 0; i < hits.Count; i++)
        {
            var go = hits[i].gameObject;
            if (!go.activeInHierarchy) continue;
            var p = go.transform.position;
            float dz = p.Z - tank.Z;
            if (go.layer == CONSTANTS.LAYER_ENEMY_BULLET)
            {
                if (dz > -1.5f && dz < BulletLookAhead && bulletCount < MaxThreats) bullets[bulletCount++] = new Vector2(p.X, dz);
                continue;
            }
            var enemy = go.GetComponent<Enemy>() ?? go.GetComponentInParent<Enemy>();
            if (enemy == null || enemy.destroyed) continue;
            if (dz > -1f && dz < RamLookAhead && ramCount < MaxThreats) rams[ramCount++] = new Vector2(p.X, dz);
            if (dz < 2f) continue;
            EnemiesAhead++;
            // Nearest by a person's eye: what is close up the field and not far across it.
            float score = dz + 2f * MathF.Abs(p.X - tank.X);
            if (score < bestScore)
            {
                bestScore = score;
                targetX = p.X;
            }
        }
        // What was seen is kept as positions; the volumes themselves would hold a scene the bot might not look at
        // again before it is unloaded, and so keep it in memory.
        hits.Clear();
        return EnemiesAhead > 0 ? targetX : tank.X * 0.9f;
    }

    private float Safest(PlayerController player, Vector3 tank, float targetX)
    {
        float bestX = tank.X;
        float bestCost = float.MaxValue;
        for (int c = 0; c < Candidates; c++)
        {
            float x = MathX.Lerp(player.minX, player.maxX, c / (float)(Candidates - 1));
            float cost = MathF.Abs(x - targetX) + 0.3f * MathF.Abs(x - tank.X);
            for (int b = 0; b < bulletCount; b++)
            {
                var t = bullets[b];
                // Bullets still high up may yet drift across, so they are given a wider berth.
                float reach = BulletReach + 0.08f * MathF.Max(t.Y, 0f);
                float across = MathF.Abs(t.X - x);
                if (across < reach) cost += 40f * (1f - across / reach) * (1f - MathF.Max(t.Y, 0f) / (BulletLookAhead * 1.5f));
            }
            for (int r = 0; r < ramCount; r++)
            {
                var t = rams[r];
                float across = MathF.Abs(t.X - x);
                if (across < RamReach) cost += 30f * (1f - across / RamReach);
            }
            if (cost < bestCost)
            {
                bestCost = cost;
                bestX = x;
            }
        }
        return bestX;
    }
}
