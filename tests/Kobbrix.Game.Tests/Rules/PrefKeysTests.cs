/*
 * Checks the table of preference keys: defaults, unique names, flag reading, value bounds and the
 * prestige reset. Each test uses its own empty PreferenceStore, made with null. Typed keys turn
 * stored values into game values on Read, while the tests use the store's raw setters to plant
 * values that a key's reader must then handle.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Rules;

public class PrefKeysTests
{
    /// <summary>
    /// Expected values are boxed, so the type counts too: 1 for an int key and true for a flag are
    /// not interchangeable.
    /// </summary>
    public static TheoryData<PrefKey, object> FreshInstall() => new()
    {
        { PrefKeys.CoinCollected, 0 },
        { PrefKeys.BoltCollected, 0 },
        { PrefKeys.PrestigeCount, 0 },
        { PrefKeys.AchievedLevel, 1 },
        { PrefKeys.MainVehicle, (int)ID.Tank01 },
        { PrefKeys.MusicOn, true },
        { PrefKeys.SfxOn, true },
        { PrefKeys.JoystickSensitivity, 0.8f },
        { PrefKeys.ShadowPreference, false },
        { PrefKeys.CompletedTutorial, false },
        { PrefKeys.HasPurchasedSomething, false },
        { PrefKeys.DamageNumbers, 1 },
        { PrefKeys.QuitTimeStamp, "" },
    };

    /// <summary>
    /// PrefKey has no common Read, so this picks one by key type; a new kind of key throws here
    /// until it gets a case.
    /// </summary>
    private static object Read(PrefKey key, PreferenceStore prefs) => key switch
    {
        IntPref i => i.Read(prefs),
        FloatPref f => f.Read(prefs),
        BoolPref b => b.Read(prefs),
        TextPref t => t.Read(prefs),
        _ => throw new ArgumentException(key.Name),
    };

    [Theory]
    [MemberData(nameof(FreshInstall))]
    public void A_fresh_install_reads_every_default_from_the_table(PrefKey key, object expected)
    {
        var prefs = new PreferenceStore(null);
        Assert.Equal(expected, Read(key, prefs));
        // Reading a default must not write it, so the key still counts as not stored.
        Assert.False(key.IsStored(prefs));
    }

    [Fact]
    public void Every_key_is_listed_once()
    {
        var names = PrefKeys.All.Select(k => k.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Equal("StartCountdownTime2", PrefKeys.CountdownSlot(2).Name);
        // The same slot number gives the same key object, not a new one per call.
        Assert.Same(PrefKeys.MissionSlot(1), PrefKeys.MissionSlot(1));
    }

    /// <summary>
    /// MusicOn is true on a fresh install, yet a stored 2 reads false: once something is stored,
    /// only 1 means true and the default no longer matters.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_flag_reads_true_only_for_a_stored_one(int stored, bool expected)
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt(PrefKeys.MusicOn.Name, stored);
        Assert.Equal(expected, PrefKeys.MusicOn.Read(prefs));
    }

    /// <summary>
    /// Each key is first moved off its default, so a value that survives can be told from one that
    /// was reset.
    /// </summary>
    [Fact]
    public void Prestige_writes_back_the_marked_defaults_and_leaves_the_rest()
    {
        var prefs = new PreferenceStore(null);
        PrefKeys.CoinCollected.Write(prefs, 900);
        PrefKeys.AchievedLevel.Write(prefs, 7);
        PrefKeys.MainVehicle.Write(prefs, (int)ID.Tank04);
        PrefKeys.BoltCollected.Write(prefs, 40);
        PrefKeys.HasPurchasedFreeContinue.Write(prefs, true);
        PrefKeys.MusicOn.Write(prefs, false);

        PrefKeys.ResetForPrestige(prefs);

        Assert.Equal((0, 1, (int)ID.Tank01), (PrefKeys.CoinCollected.Read(prefs), PrefKeys.AchievedLevel.Read(prefs), PrefKeys.MainVehicle.Read(prefs)));
        Assert.Equal((40, true, false), (PrefKeys.BoltCollected.Read(prefs), PrefKeys.HasPurchasedFreeContinue.Read(prefs), PrefKeys.MusicOn.Read(prefs)));
        // Pins both the set of marked keys and their order in All; marking another key for reset
        // must be matched here.
        Assert.Equal(new[] { PrefKeys.CoinCollected.Name, PrefKeys.AchievedLevel.Name, PrefKeys.MainVehicle.Name },
            PrefKeys.All.Where(k => k.ResetByPrestige).Select(k => k.Name));
    }

    /// <summary>
    /// With bounds 1 to 99, -3 reads as 1, 500 as 99, and 5 is untouched.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(5, 5)]
    [InlineData(500, 99)]
    public void A_range_attached_to_a_key_bounds_what_it_reads(int stored, int read)
    {
        var key = new IntPref("Level", 1).Within(1, 99);
        var prefs = new PreferenceStore(null);
        key.Write(prefs, stored);
        Assert.Equal(read, key.Read(prefs));
        Assert.Equal(0.5f, new FloatPref("Speed", 0.5f).Within(0.1f, 1f).Read(prefs));
        // NaN fails every comparison, so it could slip through a plain clamp; here it reads as the
        // lower bound 0.1, not as the default 0.5.
        prefs.SetFloat("Speed", float.NaN);
        Assert.Equal(0.1f, new FloatPref("Speed", 0.5f).Within(0.1f, 1f).Read(prefs));
    }

    /// <summary>
    /// The values are planted with the raw SetInt, so Read itself does the bounding. Coins have no
    /// ceiling below int.MaxValue, counters stop at 0, and the level stops at 1, its first real
    /// value.
    /// </summary>
    public static TheoryData<IntPref, int, int> OutOfRange() => new()
    {
        { PrefKeys.CoinCollected, -40, 0 },
        { PrefKeys.CoinCollected, int.MaxValue, int.MaxValue },
        { PrefKeys.BoltCollected, int.MinValue, 0 },
        { PrefKeys.PrestigeCount, -4, 0 },
        { PrefKeys.AchievedLevel, 0, 1 },
        { PrefKeys.AchievedLevel, -5, 1 },
        { PrefKeys.AchievedLevel, 12, 12 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Stored_values_the_game_cannot_make_read_as_the_nearest_it_can(IntPref key, int stored, int read)
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt(key.Name, stored);
        Assert.Equal(read, key.Read(prefs));
    }
}
