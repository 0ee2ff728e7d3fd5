/*
 * Pins how currency amounts become text: plain up to a thousand, then with K, M, B or T, and in
 * general number form beyond those. The string and span forms of the formatter must give the same
 * characters, and so must a label that is set through ShowCurrency.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class CurrencyFormatTests
{
    /// <summary>
    /// The suffix follows the unrounded value: 999.6 is below 1000, so it gets no K and then rounds
    /// to "1000", while 999999 is scaled to 999.999 thousands and rounds to "1000K", not "1M".
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(5f, "5")]
    [InlineData(12.5f, "12.5")]
    [InlineData(0.456f, "0.46")]
    [InlineData(999.6f, "1000")]
    [InlineData(1000f, "1K")]
    [InlineData(1234f, "1.23K")]
    [InlineData(15000f, "15K")]
    [InlineData(250000f, "250K")]
    [InlineData(999999f, "1000K")]
    [InlineData(2500000f, "2.5M")]
    [InlineData(3.25e9f, "3.25B")]
    [InlineData(4.5e12f, "4.5T")]
    public void Amounts_are_shortened_with_the_scale_chosen_before_rounding(float value, string expected)
    {
        Assert.Equal(expected, CurrencyFormat.CurrencyToString(value));
        Assert.Equal(expected, GameManager.CurrencyToString(value));
        Span<char> chars = stackalloc char[CurrencyFormat.MaxLength];
        // Write returns the number of characters it filled, so the buffer has to be cut to that
        // length before comparing.
        Assert.Equal(expected, chars[..CurrencyFormat.Write(value, chars)].ToString());
    }

    [Fact]
    public void Amounts_beyond_the_largest_suffix_use_the_general_number_form()
    {
        Assert.Equal("1E+15", CurrencyFormat.CurrencyToString(1e15f));
    }

    /// <summary>
    /// The expected text comes from the formatter itself, so these odd values pin only that both
    /// routes agree, not what the text is.
    /// </summary>
    [Theory]
    [InlineData(-5f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-3.4e38f)]
    [InlineData(float.MaxValue)]
    [InlineData(1.5e-7f)]
    public void A_label_shown_without_a_string_reads_as_the_formatter_writes_it_for_any_value(float value)
    {
        var label = new World().CreateObject("Label").AddComponent<Text>();
        label.ShowCurrency(value);
        Assert.Equal(CurrencyFormat.CurrencyToString(value), label.text);
    }

    [Theory]
    [InlineData(0, "+0")]
    [InlineData(5, "+5")]
    [InlineData(12345, "+12345")]
    public void Coin_pickups_write_a_plus_and_the_whole_amount(int amount, string expected)
    {
        Span<char> chars = stackalloc char[CurrencyFormat.MaxLength];
        // WritePlus does not shorten: 12345 stays "+12345" where the currency form would use K.
        Assert.Equal(expected, chars[..CurrencyFormat.WritePlus(amount, chars)].ToString());
    }
}
