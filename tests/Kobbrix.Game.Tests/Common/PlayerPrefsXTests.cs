/*
 * Pins how booleans are kept as integers in a preference store: true is written as 1 and false as
 * 0, and only a stored 1 reads back as true.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class PlayerPrefsXTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_one_reads_true(int stored, bool expected)
    {
        var prefs = new PreferenceStore(null);
        prefs.SetInt("Flag", stored);
        Assert.Equal(expected, prefs.GetBool("Flag"));
        // The default counts only for an absent key: a stored 2 reads false even with a default of
        // true.
        Assert.Equal(expected, prefs.GetBool("Flag", true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_absent_key_reads_its_default_and_plain_reads_false(bool defaultValue)
    {
        var prefs = new PreferenceStore(null);
        Assert.Equal(defaultValue, prefs.GetBool("Missing", defaultValue));
        Assert.False(prefs.GetBool("Missing"));
    }

    [Fact]
    public void Booleans_are_stored_as_one_and_zero()
    {
        var prefs = new PreferenceStore(null);
        prefs.SetBool("On", true);
        prefs.SetBool("Off", false);
        // The fallback of -1 differs from both stored values, so a key that was never written
        // cannot pass for false.
        Assert.Equal(1, prefs.GetInt("On", -1));
        Assert.Equal(0, prefs.GetInt("Off", -1));
    }
}
