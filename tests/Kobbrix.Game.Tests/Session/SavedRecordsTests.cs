/*
 * Checks what is kept in preferences and save files: the defaults of a first launch, how tank
 * records are created and read back, and what a prestige or a tutorial replay wipes. The tank
 * record tests call SavedRecords on a bare world, while the others run the installed scene. Stored
 * values are seeded in the arrange step, because they must be there before the scene loads.
 * Prestige and tutorial replay start a new session, so the tests run one frame before reading the
 * result.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SavedRecordsTests
{
    [Fact]
    public void A_fresh_install_reads_the_documented_defaults()
    {
        var world = GameWorld.CreateRestarted();

        Assert.Equal((0, 0, 0), (GameManager.Coin, GameManager.Bolt, GameManager.NumberOfPrestige));
        Assert.Equal(1f, GameManager.StrengthMultiplier);
        Assert.Equal(1, SavedPreferences.AchievedLevel(world));
        Assert.Equal(ID.Tank01, SavedPreferences.MainVehicle(world));
        Assert.True(SavedPreferences.MusicOn(world));
        Assert.True(SavedPreferences.SfxOn(world));
        Assert.Equal(0.8f, SavedPreferences.JoystickSensitivity(world));
        Assert.False(SavedPreferences.ShadowPreference(world));
        Assert.False(SavedPreferences.HasCompletedTutorial(world));
    }

    [Theory]
    [InlineData(ID.Tank01, true)]
    [InlineData(ID.Tank02, false)]
    [InlineData(ID.Tank10, false)]
    public void A_missing_tank_record_is_created_with_its_defaults_and_saved(ID tank, bool unlocked)
    {
        var world = new World(1, ServiceHub.ForTests());
        var info = world.CreateObject("record").AddComponent<VehicleInfo>();
        info.vehicleID = tank;
        // A stray value, there to show that creating the record overwrites what the component
        // held: it must come back as 0.
        info.attackLevel = 7;

        // False means that no record was found; the call has then filled info with defaults and
        // written them under the enum's name. Of the tanks tried, only Tank01 starts unlocked.
        Assert.False(SavedRecords.LoadOrCreateVehicle(world, info));

        Assert.Equal((1, 3, 0, 0, 0, -1, unlocked),
            (info.vehicleLevel, info.remainingLife, info.attackLevel, info.chargeLevel, info.hpLevel, info.teamPosition, info.isUnlocked));
        Assert.True(SavedRecords.Exists(world, tank.ToString()));
    }

    [Fact]
    public void A_saved_tank_record_loads_back_in_place()
    {
        var world = new World(1, ServiceHub.ForTests());
        var saved = world.CreateObject("a").AddComponent<VehicleInfo>();
        saved.vehicleID = ID.Tank03;
        // This first call creates the record. The edits below live only in the component until
        // SaveVehicle writes them.
        SavedRecords.LoadOrCreateVehicle(world, saved);
        saved.hpLevel = 4;
        saved.isUnlocked = true;
        SavedRecords.SaveVehicle(world, saved);

        // A second component with nothing but its ID set, so hpLevel 4 and the unlock can only
        // come from the stored record.
        var loaded = world.CreateObject("b").AddComponent<VehicleInfo>();
        loaded.vehicleID = ID.Tank03;
        Assert.True(SavedRecords.LoadOrCreateVehicle(world, loaded));
        Assert.Equal((4, true), (loaded.hpLevel, loaded.isUnlocked));
    }

    /// <summary>
    /// Whole-number preferences that a prestige must leave alone. Each is seeded with 1 and read
    /// back with a fallback of -1, so a deleted key fails the test just as a changed one does.
    /// </summary>
    private static readonly string[] KeptIntKeys =
    {
        CONSTANTS.BOLT_COLLECTED, CONSTANTS.NUMBER_OF_MISSION_COMPLETED, "Mission1", CONSTANTS.SIGN_NUM, CONSTANTS.GET_COIN,
        CONSTANTS.GET_BOLT, CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, CONSTANTS.HAS_PURCHASED_SOMETHING, CONSTANTS.PLAYER_PREFS_MUSIC,
        CONSTANTS.COMPLETED_TUTORIAL, CONSTANTS.TANK02,
    };

    [Fact]
    public void Prestige_clears_coins_level_tank_choice_and_the_tank_and_power_up_records_and_nothing_else()
    {
        var world = GameWorld.CreateRestarted(arrange: s =>
        {
            var p = s.Preferences;
            p.SetInt(CONSTANTS.COIN_COLLECTED, 5000);
            p.SetInt(CONSTANTS.ACHIEVED_LEVEL, 12);
            p.SetInt(CONSTANTS.MAIN_VEHICLE_PREFS, 4);
            foreach (var key in KeptIntKeys) p.SetInt(key, 1);
            p.SetString(CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME, "12345");
            // A slot the banner does not have, so no slot hands out a mission in its place when the scene reloads.
            p.SetString("StartCountdownTime7", "678");
            p.SetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY, 0.3f);
            // Two records that must be reset and one, the mission, that must survive. Their values
            // differ from the defaults, so a missed reset shows.
            s.SaveFiles.Save("Tank05", new StoredTank { attackLevel = 3, isUnlocked = true });
            s.SaveFiles.Save("Magnet", new StoredLevel { level = 2 });
            s.SaveFiles.Save("KillMission", new StoredLevel { level = 9 });
        });

        GameManager.PlayerPrestige();
        world.Step(1f / 60);

        var prefs = world.Services.Preferences;
        // The fallback of -1 tells a reset value from a missing key: coins, level and tank choice
        // must be stored as 0, 1 and 0, not just deleted.
        Assert.Equal((0, 1, 0, 1), (prefs.GetInt(CONSTANTS.COIN_COLLECTED, -1), prefs.GetInt(CONSTANTS.ACHIEVED_LEVEL, -1),
            prefs.GetInt(CONSTANTS.MAIN_VEHICLE_PREFS, -1), prefs.GetInt(CONSTANTS.NUMBER_OF_PLAYER_PRESTIGE, -1)));
        foreach (var key in KeptIntKeys) Assert.Equal(1, prefs.GetInt(key, -1));
        Assert.Equal("12345", prefs.GetString(CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME));
        Assert.Equal("678", prefs.GetString("StartCountdownTime7"));
        Assert.Equal(0.3f, prefs.GetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY));
        // The new session may already have recreated the records, but only with their defaults.
        var tank = new StoredTank();
        // The return value is left unchecked, since only the field values matter here. The mission
        // below must load successfully, because its file has to be there still.
        world.Services.SaveFiles.Load("Tank05", tank);
        Assert.Equal((0, false), (tank.attackLevel, tank.isUnlocked));
        var powerUp = new StoredLevel();
        world.Services.SaveFiles.Load("Magnet", powerUp);
        Assert.Equal(0, powerUp.level);
        var mission = new StoredLevel();
        Assert.True(world.Services.SaveFiles.Load("KillMission", mission));
        Assert.Equal(9, mission.level);
    }

    [Fact]
    public void Each_prestige_raises_the_next_sessions_strength_by_a_half()
    {
        var world = GameWorld.CreateRestarted(arrange: s => s.Preferences.SetInt(CONSTANTS.BOLT_COLLECTED, 30));

        // Strength is 1 plus 0.5 for each prestige, so two give 2. Raising it by half of its
        // current value each time would give 2.25.
        GameManager.PlayerPrestige();
        world.Step(1f / 60);
        Assert.Equal(1.5f, GameManager.StrengthMultiplier);

        GameManager.PlayerPrestige();
        world.Step(1f / 60);
        Assert.Equal(2f, GameManager.StrengthMultiplier);
        // Bolts outlast both prestiges, while coins and level are back at their starting values.
        Assert.Equal((0, 30, 1), (GameManager.Coin, GameManager.Bolt, GameManager.CurrentLevel));
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
    }

    [Fact]
    public void Replaying_the_tutorial_forgets_it_was_done_and_reloads()
    {
        var world = GameWorld.CreateRestarted(arrange: s => s.Preferences.SetBool(CONSTANTS.COMPLETED_TUTORIAL, true));
        // Held to prove the reload: a new scene brings its own GameManager, so the instance must
        // be another one after the step.
        var before = GameManager.instance;

        GameManager.StartTutorialMode();
        world.Step(1f / 60);

        Assert.False(SavedPreferences.HasCompletedTutorial(world));
        Assert.NotSame(before, GameManager.instance);
    }

    /// <summary>
    /// A record with just a level, used for both the power-up and the mission file.
    /// </summary>
    public sealed class StoredLevel
    {
        public int level;
    }

    /// <summary>
    /// The two tank fields that the prestige test seeds and expects back at 0 and false.
    /// </summary>
    public sealed class StoredTank
    {
        public int attackLevel;
        public bool isUnlocked;
    }
}
