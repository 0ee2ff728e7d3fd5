using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The ten tanks: names, hit points, prices and looks. Later tanks cost more, unlock at higher levels and
/// start tougher; their guns come from the guns' loadout, which gives every gun class to some tank.
/// </summary>
public static class TankContent
{
    /// <summary>How a tank's body is put together from primitives.</summary>
    public enum Shape
    {
        /// <summary>Box hull, round turret, one barrel.</summary>
        Classic,
        /// <summary>Rounded hull under a glass dome, short twin barrels.</summary>
        Dome,
        /// <summary>Narrow hull, two long barrels side by side.</summary>
        Twin,
        /// <summary>Flat wide hull, cone turret, a fan of three barrels.</summary>
        Wide,
        /// <summary>Low hull with a fuel tank and a flared nozzle.</summary>
        Nozzle,
        /// <summary>Slim wedge with one long glowing lance.</summary>
        Lance,
        /// <summary>Big boxy hull, four barrels.</summary>
        Heavy,
        /// <summary>Flat capsule body with glowing strips.</summary>
        Stealth,
        /// <summary>Massive hull with two missile pods.</summary>
        Fortress,
        /// <summary>Sleek hull carrying a glowing orb.</summary>
        Orb,
    }

    /// <summary>One tank's authored values.</summary>
    public sealed record Design(ID id, string name, string spcName, int baseHP, int boltCost, int requiredLevel,
        Shape shape, Color hull, Color trim, Color glow);

    /// <summary>The roster in id order.</summary>
    public static readonly Design[] Roster =
    {
        new(ID.Tank01, "Rookie", "Spread Shot", 15000, 0, 1,
            Shape.Classic, Color.Hex("#5BB84A"), Color.Hex("#2E6B2A"), Color.Hex("#B8FF6A")),
        new(ID.Tank02, PlayerTerms.Tank02Name, "Missile Pop", 18000, 40, 2,
            Shape.Dome, Color.Hex("#FF8FC8"), Color.Hex("#3FC6E0"), Color.Hex("#FFD6F0")),
        new(ID.Tank03, "Hornet", "Bullet Storm", 22000, 60, 3,
            Shape.Twin, Color.Hex("#F5C518"), Color.Hex("#222222"), Color.Hex("#FFE766")),
        new(ID.Tank04, "Frostbite", "Carpet Bomb", 26000, 90, 5,
            Shape.Wide, Color.Hex("#8FD8FF"), Color.Hex("#E8F7FF"), Color.Hex("#6AF0FF")),
        new(ID.Tank05, "Titan", "Seeker Swarm", 31000, 130, 7,
            Shape.Heavy, Color.Hex("#8C97A3"), Color.Hex("#3D444C"), Color.Hex("#FF6A3D")),
        new(ID.Tank06, "Ember", "Fire Wave", 37000, 180, 9,
            Shape.Nozzle, Color.Hex("#E8542C"), Color.Hex("#5A1E12"), Color.Hex("#FFB02E")),
        new(ID.Tank07, "Viper", "Mega Beam", 44000, 250, 12,
            Shape.Lance, Color.Hex("#8E4FD8"), Color.Hex("#2B1846"), Color.Hex("#E070FF")),
        new(ID.Tank08, "Phantom", "Phantom Orb", 52000, 350, 15,
            Shape.Stealth, Color.Hex("#2A2F3A"), Color.Hex("#11141A"), Color.Hex("#35F2E0")),
        new(ID.Tank09, "Goliath", "Giant Orb", 61000, 500, 18,
            Shape.Fortress, Color.Hex("#D9A62E"), Color.Hex("#6B4E12"), Color.Hex("#FFF1A0")),
        new(ID.Tank10, "Nova", "Nova Blaze", 72000, 700, 22,
            Shape.Orb, Color.Hex("#F2F2F7"), Color.Hex("#7A3CFF"), Color.Hex("#FF4FD8")),
    };

    /// <summary>Builds every tank template, armed with its guns' loadout.</summary>
    public static Vehicle[] Build(World world, GameObject explosion)
    {
        var tanks = new Vehicle[Roster.Length];
        for (int i = 0; i < Roster.Length; i++)
        {
            tanks[i] = BuildTank(world, Roster[i], explosion);
            GunContent.ArmTank(world, tanks[i]);
        }
        return tanks;
    }

    private static Vehicle BuildTank(World world, Design design, GameObject explosion)
    {
        var root = world.CreateTemplate(design.id.ToString());
        root.layer = CONSTANTS.LAYER_PLAYER;
        var look = TankLooks.Build(root, design);
        var body = root.AddComponent<BoxCollider>();
        body.isTrigger = true;
        body.size = new System.Numerics.Vector3(1.9f, 1.4f, 2.4f);
        body.center = new System.Numerics.Vector3(0f, 0.7f, 0f);

        var vehicle = root.AddComponent<Vehicle>();
        vehicle.vehicleID = design.id;
        vehicle.vehicleName = design.name;
        vehicle.spcName = design.spcName;
        vehicle.baseHP = design.baseHP;
        vehicle.boltCostToUnlock = design.boltCost;
        vehicle.requiredLevelToUnlock = design.requiredLevel;
        vehicle.gunYPos = look.gunHeight;
        vehicle.explodeParticlePrefab = explosion;
        vehicle.bottomWheels = look.wheels;
        vehicle.myRenderer = look.body;
        vehicle.rapidPickUpParticle = look.rapidBurst;
        vehicle.rocketAttachment = look.rocket;
        return vehicle;
    }
}
