using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;
using Palette = Kobbrix.Game.BossLooks.Palette;

namespace Kobbrix.Game;

/// <summary>
/// The boss templates, one per boss kind, and which boss each level fights. The first thirteen kinds are
/// the thirteen levels' fights, in order of difficulty; the other ten are harder versions of the same fights.
/// </summary>
public static class BossContent
{
    /// <summary>The boss each level fights, level 1 first.</summary>
    public static readonly BossType[] LevelBosses =
    {
        BossType.Boss01, BossType.Boss02, BossType.Boss03, BossType.Boss04, BossType.Boss05, BossType.Boss06, BossType.Boss07,
        BossType.Boss08, BossType.Boss09, BossType.Boss10, BossType.Boss11, BossType.Boss12, BossType.Boss13,
    };

    /// <summary>The boss a level fights; levels past the table fight its last boss.</summary>
    public static BossType ForLevel(int level) => LevelBosses[Math.Clamp(level, 1, LevelBosses.Length) - 1];

    /// <summary>Level-1 hit points of the first boss (hundredths); each later kind has a little more.</summary>
    public const int FirstBossHP = 60000, HPStep = 6000, HardBonusHP = 30000;

    /// <summary>Score handed to the boss wave.</summary>
    public const int BossScore = 1000;

    /// <summary>Coins spilled when the cheeky boss dodges.</summary>
    public const int CheekyMinCoins = 2, CheekyMaxCoins = 4;

    /// <summary>Bars in the generator boss's laser grid.</summary>
    public const int GridBars = 5;
    /// <summary>Units between the grid's bars.</summary>
    public const float GridSpacing = 3f;
    /// <summary>Length of a grid bar down the field.</summary>
    public const float GridLength = 22f;

    /// <summary>Seconds between the slime fight's mini-waves.</summary>
    public const float SlimeWaveSeconds = 6f;

    /// <summary>Builds the boss templates, indexed by boss kind.</summary>
    public static GameObject?[] Build(World world, Transform? player, EnemyWaveManager[] miniWaves)
    {
        var kit = new BossPatterns(world, player);
        var b = new BossTemplateBuilder(world, kit, player, miniWaves);
        var t = new GameObject?[(int)BossType.Boss23 + 1];
        t[0] = b.LeftRight("Boss01 Warden", Hp(0), 1, new Palette(Rgb(120, 130, 150), Rgb(80, 90, 110), Rgb(255, 60, 60)));
        t[1] = b.Cheeky("Boss02 Jester", Hp(1), 1, new Palette(Rgb(250, 200, 60), Rgb(230, 60, 90), Rgb(60, 220, 255)));
        t[2] = b.Copter("Boss03 Hornet", Hp(2), 1, new Palette(Rgb(70, 90, 60), Rgb(40, 40, 40), Rgb(120, 230, 255)));
        t[3] = b.Grow("Boss04 Titan", Hp(3), 1, new Palette(Rgb(90, 160, 110), Rgb(40, 230, 140), Rgb(255, 255, 120)));
        t[4] = b.Sway("Boss05 Manta", Hp(4), 1, new Palette(Rgb(40, 70, 120), Rgb(70, 140, 210), Rgb(255, 200, 60)));
        t[5] = b.Slime("Boss06 Slime", Hp(5), 1, new Palette(Rgb(190, 90, 230), Rgb(150, 60, 200), Rgb(40, 20, 60)));
        t[6] = b.Spiral("Boss07 Whirl", Hp(6), 1, new Palette(Rgb(60, 60, 90), Rgb(140, 140, 180), Rgb(180, 120, 255)));
        t[7] = b.Continuous("Boss08 Crawler", Hp(7), 1, new Palette(Rgb(120, 70, 40), Rgb(200, 120, 60), Rgb(255, 80, 40)));
        t[8] = b.Angry("Boss09 Ram", Hp(8), 1, new Palette(Rgb(150, 60, 50), Rgb(90, 40, 40), Rgb(255, 230, 80)));
        t[9] = b.Missiles("Boss10 Battery", Hp(9), 1, new Palette(Rgb(80, 90, 70), Rgb(120, 130, 100), Rgb(255, 90, 60)));
        t[10] = b.Target("Boss11 Stinger", Hp(10), 1, new Palette(Rgb(50, 40, 60), Rgb(180, 40, 60), Rgb(255, 90, 90)));
        t[11] = b.Grid("Boss12 Generator", Hp(11), 1, new Palette(Rgb(50, 60, 80), Rgb(90, 200, 230), Rgb(140, 255, 255)));
        t[12] = b.Slime("Boss13 Slime King", Hp(12), 2, new Palette(Rgb(255, 120, 190), Rgb(220, 70, 150), Rgb(50, 10, 40)));
        t[13] = b.LeftRight("Boss14 Bastion", Hp(0) + HardBonusHP, 2, new Palette(Rgb(60, 60, 70), Rgb(160, 40, 40), Rgb(255, 160, 40)));
        t[14] = b.Cheeky("Boss15 Trickster", Hp(1) + HardBonusHP, 2, new Palette(Rgb(90, 200, 120), Rgb(250, 250, 250), Rgb(255, 60, 160)));
        t[15] = b.Copter("Boss16 Gunship", Hp(2) + HardBonusHP, 2, new Palette(Rgb(60, 60, 70), Rgb(200, 60, 40), Rgb(255, 220, 90)));
        t[16] = b.Grow("Boss17 Colossus", Hp(3) + HardBonusHP, 2, new Palette(Rgb(110, 100, 150), Rgb(200, 120, 255), Rgb(255, 140, 60)));
        t[17] = b.Sway("Boss18 Ray", Hp(4) + HardBonusHP, 2, new Palette(Rgb(20, 20, 30), Rgb(200, 40, 90), Rgb(90, 255, 200)));
        t[18] = b.Spiral("Boss19 Cyclone", Hp(6) + HardBonusHP, 2, new Palette(Rgb(200, 200, 210), Rgb(80, 90, 120), Rgb(255, 70, 200)));
        t[19] = b.Continuous("Boss20 Centipede", Hp(7) + HardBonusHP, 2, new Palette(Rgb(40, 80, 60), Rgb(200, 200, 60), Rgb(255, 60, 60)));
        t[20] = b.Angry("Boss21 Juggernaut", Hp(8) + HardBonusHP, 2, new Palette(Rgb(60, 60, 70), Rgb(200, 120, 40), Rgb(255, 50, 50)));
        t[21] = b.Missiles("Boss22 Siege", Hp(9) + HardBonusHP, 2, new Palette(Rgb(140, 120, 80), Rgb(70, 60, 40), Rgb(255, 200, 60)));
        t[22] = b.Target("Boss23 Reaper", Hp(10) + HardBonusHP, 2, new Palette(Rgb(30, 30, 30), Rgb(120, 120, 140), Rgb(255, 40, 40)));
        foreach (var template in t)
            if (template != null) GiveShotControllers(template.GetComponent<EnemyBoss>()!);
        return t;
    }

    // On the templates, so that a boss's copies, made out of play, arrive with theirs; a slime's later generations too.
    private static void GiveShotControllers(EnemyBoss boss)
    {
        boss.MakeShotControllers();
        if (boss is EnemyBossSlime { bossSlimePrefab: { } next }) GiveShotControllers(next);
    }

    private static int Hp(int index) => FirstBossHP + HPStep * index;
}
