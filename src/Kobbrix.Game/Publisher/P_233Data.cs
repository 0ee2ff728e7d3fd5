namespace Kobbrix.Game;

/// <summary>An ad placement of the P_233 channel.</summary>
public sealed class P_233Data : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.P_233;
}
