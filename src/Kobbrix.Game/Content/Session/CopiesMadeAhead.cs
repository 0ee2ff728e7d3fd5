using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// How many copies of each template the world makes ahead while the game is out of play, so that waves, boss
/// fights and their bullets, hits, pickups and numbers take made copies instead of allocating: the most copies of
/// each that long autoplay runs had at once (any tank, levels 1 to 13), with a third more to spare. A tank's copy
/// takes its guns once it is made, so it never matches its template again: a tank has copies made ahead for the
/// main tank and a sidekick of the same tank, which each run's menu makes again.
/// </summary>
public static class CopiesMadeAhead
{
    /// <summary>Copies made ahead at most per frame out of play: the first menu second makes them all.</summary>
    public const int PerFrame = 48;

    /// <summary>
    /// Template name and copies to have made, in the scene and spare, for each template of that name in the order
    /// the scene builds them (the guns of several tanks share their bullets' names).
    /// </summary>
    public static readonly (string template, int[] copies)[] Table =
    [
        ("Mini Bolt", [42, 494, 22]),
        ("FloatingNumber", [286]),
        ("Boss Bullet Pink", [260]),
        ("Boss Bullet Violet", [241]),
        ("Mini Bolt Hit", [18, 203, 9]),
        ("Fan Bolt", [98, 102, 27, 27]),
        ("Fan Bolt Hit", [55, 39, 14, 14]),
        ("HealthBarEnemy", [99]),
        ("Coin", [77]),
        ("Boss Bullet Crimson", [52]),
        ("Boss Orb", [64]),
        ("CoinSparkle", [39]),
        ("Cross Bolt", [0, 33]),
        ("Missile", [16, 0, 7, 7]),
        ("BigCoin", [26]),
        ("Missile Blast Fire", [12, 0, 4, 7]),
        ("Twin Bolt", [18]),
        ("Missile Marker", [17]),
        ("Missile Blast", [4, 0, 3, 3, 4]),
        ("Aimed Bullet", [12]),
        ("EnemyGalaga Dart Burst", [12]),
        ("Sidekick Bolt", [12]),
        ("Beetle Burst", [11]),
        ("Bolt", [11]),
        ("Bolt 2 Hit", [11]),
        ("EnemyGalagaBonus Gold Dart Burst", [11]),
        ("HealthBarBoss", [11]),
        ("Scout Burst", [11]),
        ("EnemyAngry Charge Warning", [7, 3]),
        ("Bolt 1 Hit", [9]),
        ("Crate", [9]),
        ("Cross Bolt Hit", [0, 9]),
        ("Sidekick Bolt Hit", [9]),
        ("Brute Burst", [8]),
        ("Crate Power-Up", [8]),
        ("EnemyDrop Diver Burst", [8]),
        ("Gunner Bullet", [8]),
        ("Gunner Gun", [8]),
        ("Beam", [0, 0, 7]),
        ("Boss13 Slime King Gen2", [7]),
        ("CampFire", [7]),
        ("Enemy Missile", [7]),
        ("Homing Missile", [0, 0, 7]),
        ("Sniper Gun", [7]),
        ("PostL Burst", [2, 2, 2]),
        ("PostR Burst", [2, 2, 2]),
        ("BoltSparkle", [4]),
        ("Crate Coins", [4]),
        ("Crusher Burst", [4]),
        ("EnemyJumpy Hopper Burst", [4]),
        ("EnemyShoot Gunner Burst", [4]),
        ("EnemySweep Glider Burst", [4]),
        ("EnemySweepRound Looper Burst", [4]),
        ("Gun MissileStraight Sidekick", [2, 2]),
        ("Missile Blast Sparks", [4]),
        ("Wave Looper", [4]),
        ("Wave Sweeper", [4]),
        ("Bomb", [0, 0, 3]),
        ("Boss06 Slime Gen1", [3]),
        ("Boss13 Slime King Gen1", [3]),
        ("Boss13 Slime King Gen1 Blast", [3]),
        ("EnemyAngry Charger Burst", [3]),
        ("EnemyBomb Blast", [3]),
        ("EnemyBomb Blast Sparks", [3]),
        ("EnemyBomb Bomb Burst", [3]),
        ("EnemyPortal Blinker Burst", [3]),
        ("EnemyShootTarget Sniper Burst", [3]),
        ("EnemySway Kite Burst", [3]),
        ("PowerUpHeal", [3]),
        ("PowerUpMagnet", [3]),
        ("PowerUpShield", [3]),
        ("PowerUpTwinBee", [3]),
        ("Props Campfires", [3]),
        ("Props Crates", [3]),
        ("Props PillarRow", [3]),
        ("Wave Arrow7", [3]),
        ("Wave Divers", [3]),
        ("Wave GateLeft", [3]),
        ("Wave Grid8", [3]),
        ("Wave Hoppers", [3]),
        ("Wave Line5", [3]),
        ("Wave Line5Mixed", [3]),
        ("Wave MiniScouts", [3]),
        ("Wave Scatter", [3]),
        ("Wave Snipers", [3]),
        ("Wave Swayers", [3]),
        ("Bomb Hit", [0, 0, 2]),
        ("Boss End Blast", [2]),
        ("Boss01 Warden Blast", [2]),
        ("Boss02 Jester Blast", [2]),
        ("Boss03 Hornet Blast", [2]),
        ("Boss04 Titan Blast", [2]),
        ("Boss05 Manta Blast", [2]),
        ("Boss06 Slime Blast", [2]),
        ("Boss06 Slime Gen1 Blast", [2]),
        ("Boss06 Slime Waves", [2]),
        ("Boss07 Whirl Blast", [2]),
        ("Boss09 Ram Blast", [2]),
        ("Boss10 Battery Blast", [2]),
        ("Boss11 Stinger Blast", [2]),
        ("Boss13 Slime King Blast", [2]),
        ("Boss13 Slime King Gen2 Blast", [2]),
        ("Boss13 Slime King Waves", [2]),
        ("BossWave Boss01", [2]),
        ("BossWave Boss02", [2]),
        ("BossWave Boss03", [2]),
        ("BossWave Boss04", [2]),
        ("BossWave Boss05", [2]),
        ("BossWave Boss06", [2]),
        ("BossWave Boss07", [2]),
        ("BossWave Boss08", [2]),
        ("BossWave Boss09", [2]),
        ("BossWave Boss10", [2]),
        ("BossWave Boss11", [2]),
        ("BossWave Boss12", [2]),
        ("BossWave Boss13", [2]),
        ("EnemyCheeky Coin Imp Burst", [2]),
        ("Gun Bomb Sidekick", [2]),
        ("Gun Homing Sidekick", [2]),
        ("Gun Laser Sidekick", [2]),
        ("Gun MiniGun Sidekick", [2]),
        ("Gun Plus Sidekick", [2]),
        ("Gun Straight Sidekick", [2]),
        ("Gun Wide Sidekick", [2]),
        ("Props Capsules", [2]),
        ("Tank01", [2]),
        ("Tank02", [2]),
        ("Tank03", [2]),
        ("Tank04", [2]),
        ("Tank05", [2]),
        ("Tank06", [2]),
        ("Tank07", [2]),
        ("Tank08", [2]),
        ("Tank09", [2]),
        ("Tank10", [2]),
        ("TankExplosion", [2]),
        ("Wave Blinkers", [2]),
        ("Wave BombCluster", [2]),
        ("Wave Chargers", [2]),
        ("Wave CoinImp", [2]),
        ("Wave Diamond5", [2]),
        ("Wave FiringLine", [2]),
        ("Wave Fortress", [2]),
        ("Wave GateLong", [2]),
        ("Wave GateRight", [2]),
        ("Wave Gunners", [2]),
        ("Wave Heavy3", [2]),
        ("Wave MiniBeetles", [2]),
        ("Wave SnakeLeft", [2]),
        ("Wave SnakeRight", [2]),
        ("Wave Stampede", [2]),
        ("Wave Swarm10", [2]),
        ("Wave Wall6", [2]),
    ];

    private static readonly Dictionary<string, int[]> ByName = Index();

    private static Dictionary<string, int[]> Index()
    {
        var byName = new Dictionary<string, int[]>(StringComparer.Ordinal);
        foreach (var (template, copies) in Table) byName.Add(template, copies);
        return byName;
    }

    /// <summary>Sets each of the loaded scene's templates named in the table to have its copies made ahead.</summary>
    public static void Apply(World world)
    {
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var template in world.SceneTemplates)
        {
            int place = seen.GetValueOrDefault(template.name);
            seen[template.name] = place + 1;
            if (ByName.TryGetValue(template.name, out var copies) && place < copies.Length) template.warmCopies = copies[place];
        }
    }
}
