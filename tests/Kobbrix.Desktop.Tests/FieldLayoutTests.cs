/*
 * Checks how FieldLayout fits a centred 9:16 field into a window and maps window points, y down,
 * to field pixels, y up.
 */
using System.Numerics;
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Tests;

public class FieldLayoutTests
{
    /// <summary>
    /// At 1920x1080 the height limits the field: 1080 * 9 / 16 = 607.5, rounded to 608, and (1920 -
    /// 608) / 2 = 656 is left on each side. An empty window still gives a 1x1 field.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1080, 1080, 236, 0, 608, 1080)]
    [InlineData(540, 2000, 0, 520, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void TheFieldKeepsItsAspectAndIsCentred(int ww, int wh, int x, int y, int w, int h)
    {
        var f = FieldLayout.Fit(ww, wh);
        Assert.Equal((x, y, w, h), (f.X, f.Y, f.Width, f.Height));
    }

    /// <summary>
    /// Points outside the field are clamped to its edge: x 10 gives 10 - 656 = -646, so 0, while y
    /// 500 gives 1080 - 500 = 580.
    /// </summary>
    [Theory]
    [InlineData(656, 0, 0, 1080)]
    [InlineData(656 + 608, 1080, 608, 0)]
    [InlineData(960, 540, 304, 540)]
    [InlineData(10, 500, 0, 580)]
    [InlineData(1900, -20, 608, 1080)]
    public void WindowPointsBecomeFieldPixelsWithYUp(float wx, float wy, float fx, float fy)
    {
        var f = FieldLayout.Fit(1920, 1080);
        Assert.Equal(new Vector2(fx, fy), f.ToField(new Vector2(wx, wy)));
    }
}
