/*
 * Checks the canvas scale factor, both blended from the screen size and fixed by the constant
 * pixel mode.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// At 1080 x 2340 the width ratio is 1 and the height ratio 1.21875, so a match of 0.5 gives
    /// the square root of 1.21875, about 1.10397. A match of 3 acts like 1, and a height of 0 must
    /// still give a finite factor.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0.5f, 0.5f)]
    [InlineData(1080, 2340, 0f, 1f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(1080, 2340, 0.5f, 1.10397f)]
    [InlineData(2160, 1920, 0.5f, 1.41421f)]
    [InlineData(720, 1920, 0f, 0.66667f)]
    [InlineData(720, 1920, 1f, 1f)]
    [InlineData(720, 1920, 3f, 1f)]
    [InlineData(1080, 0, 0f, 1f)]
    public void Factor_blends_width_and_height_fit_on_a_log_scale(int width, int height, float match, float expected)
    {
        var scaler = new CanvasScaler { referenceResolution = new(1080, 1920), matchWidthOrHeight = match };
        Assert.Equal(expected, scaler.ComputeScaleFactor(width, height), 4);
    }

    [Fact]
    public void Constant_mode_uses_its_own_factor()
    {
        var scaler = new CanvasScaler { uiScaleMode = UiScaleMode.ConstantPixelSize, scaleFactor = 2f };
        Assert.Equal(2f, scaler.ComputeScaleFactor(123, 456));
    }
}
