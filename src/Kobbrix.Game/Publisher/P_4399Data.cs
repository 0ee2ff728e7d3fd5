namespace Kobbrix.Game;

/// <summary>An ad placement of the P_4399 channel.</summary>
public sealed class P_4399Data : AdData
{
    /// <inheritdoc />
    protected override Channel Variant => Channel.P_4399;
}
