/*
 * Pins the upgrade prices and the maximum HP formula to known numbers, including their behaviour
 * at the edge of the integer range. The price tests need no running game: a bare world holds one
 * VehicleInfo whose levels are set directly.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class VehiclePriceTests
{
    /// <summary>
    /// The var pattern matches whatever value it is given, so here it just names the new component
    /// inside a single expression.
    /// </summary>
    private static VehicleInfo At(int level) =>
        new World().CreateObject("Info").AddComponent<VehicleInfo>() is var info
            ? SetLevels(info, level)
            : throw new InvalidOperationException();

    private static VehicleInfo SetLevels(VehicleInfo info, int level)
    {
        info.attackLevel = info.hpLevel = info.chargeLevel = level;
        return info;
    }

    /// <summary>
    /// The attack column fits 200 × 1.15^level and the HP column 600 × 1.2^level, both cut to whole
    /// numbers: level 3 gives 304.175, so 304, and 1036.8, so 1036.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 600, 5)]
    [InlineData(1, 230, 720, 5)]
    [InlineData(2, 264, 864, 6)]
    [InlineData(3, 304, 1036, 6)]
    [InlineData(4, 349, 1244, 7)]
    [InlineData(5, 402, 1492, 8)]
    [InlineData(10, 809, 3715, 14)]
    public void Prices_of_the_next_level_follow_the_growth_tables(int level, int attack, int hp, int charge)
    {
        var info = At(level);
        Assert.Equal(attack, info.GetAttackUpgradeCost());
        Assert.Equal(hp, info.GetHPUpgradeCost());
        Assert.Equal(charge, info.GetChargeUpgradeCost());
    }

    [Fact]
    public void A_price_beyond_the_integer_range_saturates_instead_of_turning_negative()
    {
        // At level 400 both exponential prices are far above what an int can hold.
        var info = At(400);
        Assert.Equal(int.MaxValue, info.GetAttackUpgradeCost());
        Assert.Equal(int.MaxValue, info.GetHPUpgradeCost());
    }

    /// <summary>
    /// The expected value is strength × (level + 1) × base, so 1.5 × 3 × 10000 = 45000, held at
    /// int.MaxValue when the product is larger.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 10000, 10000)]
    [InlineData(1.5f, 2, 10000, 45000)]
    [InlineData(2f, 1, 12345, 49380)]
    // The top level once wrapped to a negative maximum, and healing then threw.
    [InlineData(1f, int.MaxValue, 10000, int.MaxValue)]
    public void Maximum_HP_grows_by_one_base_per_level_and_scales_with_strength(float strength, int hpLevel, int baseHP, int expected) =>
        Assert.Equal(expected, VehicleMath.MaxHP(strength, hpLevel, baseHP));
}
