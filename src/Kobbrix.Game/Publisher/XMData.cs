namespace Kobbrix.Game;

/// <summary>An ad placement of the XIAOMI channel.</summary>
public sealed class XMData : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.XIAOMI;
}
