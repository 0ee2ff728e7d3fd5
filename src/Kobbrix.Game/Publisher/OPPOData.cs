namespace Kobbrix.Game;

/// <summary>An ad placement of the OPPO channel.</summary>
public sealed class OPPOData : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.OPPO;
}
