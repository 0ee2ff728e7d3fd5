namespace Kobbrix.Game;

/// <summary>An ad placement of the VIVO channel.</summary>
public sealed class VIVOData : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.VIVO;
}
