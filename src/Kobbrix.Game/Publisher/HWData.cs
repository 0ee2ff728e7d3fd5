namespace Kobbrix.Game;

/// <summary>An ad placement of the HUAWEI channel.</summary>
public sealed class HWData : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.HUAWEI;
}
