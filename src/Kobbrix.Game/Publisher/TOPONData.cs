namespace Kobbrix.Game;

/// <summary>An ad placement of the TOPON channel.</summary>
public sealed class TOPONData : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.TOPON;
}
