using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Builds the pickups (coins, bolts, power-ups and their drop tables), the power-up levels, the floating numbers
/// and their world canvas, the effect pools, and the ground with the camera, and wires them into the session.
/// </summary>
public static class PickupContent
{
    /// <summary>Adds this content to the scene being built.</summary>
    public static void Build(SceneContext ctx)
    {
        var world = ctx.world;
        var gm = ctx.gameManager;
        PickupTerms.Register(world.Services.Localization);
        EffectsContent.Build(ctx);

        var coins = CoinContent.Build(world);
        gm.coinPrefab = coins;
        gm.coinDropProbability = PickupTuning.CoinDropProbability;

        var powerUps = PowerUpContent.Build(world);
        gm.powerUpPrefab = powerUps.Droppable;
        gm.powerUpDropProbability = PickupTuning.PowerUpDropProbability;
        gm.powerUpManagerInstance = PowerUpManager(world, powerUps);
        // The player's shots bump the twin-bee capsule, so its layer must meet theirs.
        world.Physics.IgnoreLayerCollision(CONSTANTS.LAYER_BULLETS, CONSTANTS.LAYER_POWER_UP, false);

        gm.worldCanvasInstance ??= UiBuilder.WorldCanvas(world, "WorldCanvas", Vector2.One, 1f).gameObject;
        gm.worldCanvasInstance.transform.ReserveChildren(WorldCanvasRoom);
        gm.extraScorePrefab = FloatingNumber(world);
        gm.powerUpSidekickFXInstance = SidekickCard(world);

        GroundContent.Build(ctx);
    }

    // Every awake enemy's health bar, the bosses' bars and the charge and missile warnings hang on the world canvas:
    // about twice the most that long autoplay runs had there at once.
    private const int WorldCanvasRoom = 256;

    private static PowerUpManager PowerUpManager(World world, PowerUpContent.Set set)
    {
        var obj = world.CreateObject("PowerUpManager");
        var manager = obj.AddComponent<PowerUpManager>();
        var upgradeable = new[] { PowerUpType.RapidFire, PowerUpType.Magnet, PowerUpType.Heal, PowerUpType.Shield };
        foreach (var type in upgradeable)
        {
            var info = obj.CreateChild(type.ToString()).AddComponent<PowerUpInfo>();
            info.powerUpType = type;
            info.powerUpUpgradeCost = new List<int>(PickupTuning.UpgradeCost);
            manager.powerUpInfoList.Add(info);
        }
        manager.powerUpPrefabs = set.All;
        return manager;
    }

    private static ExtraScoreController FloatingNumber(World world)
    {
        var rt = UiBuilder.Template(world, "FloatingNumber", new Vector2(360f, 90f));
        var text = rt.gameObject.AddComponent<Text>();
        text.fontSize = PickupTuning.FloatingNumberFontSize;
        text.bold = true;
        text.wrap = false;
        text.alignment = TextAnchor.MiddleCenter;
        text.outlineColor = new Color(0.02f, 0.02f, 0.05f, 1f);
        text.outlineWidth = 6f;
        var pop = rt.gameObject.AddComponent<ExtraScoreController>();
        pop.scoreText = text;
        pop.colorList = new List<Color> { Color.Hex("#FFFFFF"), Color.Hex("#FFD23C") };
        rt.gameObject.AddComponent<LookAtCamera>();
        return pop;
    }

    private static PowerUpSidekickFXController SidekickCard(World world)
    {
        var canvas = UiBuilder.ScreenCanvas(world, "SidekickCardCanvas", 20);
        var card = UiBuilder.Rect(canvas, "SidekickCard", UiAnchor.Top, new Vector2(0f, -360f), new Vector2(520f, 200f));
        var back = UiBuilder.Image(card, "Background", Color.white, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, SpriteShapes.RoundedRect(64, 64, 20));
        var picture = UiBuilder.Image(card, "Tank", Color.white, UiAnchor.Left, new Vector2(110f, 0f), new Vector2(150f, 150f), SpriteShapes.Circle(64));
        var title = UiBuilder.Text(card, "Title", world.Services.Localization.Translate(PickupTerms.SidekickArrives), 64f, Color.white,
            UiAnchor.Stretch, new Vector2(90f, 0f), new Vector2(-200f, 0f));
        title.bold = true;
        title.outlineColor = new Color(0f, 0f, 0f, 0.6f);
        var fx = card.gameObject.AddComponent<PowerUpSidekickFXController>();
        fx.tankImage = picture;
        fx.backgroundImage = back;
        fx.showSeconds = 1.4f;
        int n = TankContent.Roster.Length;
        fx.backgroundColor = new Color[n];
        fx.tankImages = new Sprite?[n];
        var disc = SpriteShapes.Circle(64);
        for (int i = 0; i < n; i++)
        {
            fx.backgroundColor[i] = PickupLooks.Shade(TankContent.Roster[i].hull, 0.8f);
            fx.tankImages[i] = disc;
        }
        card.gameObject.SetActive(false);
        return fx;
    }
}
