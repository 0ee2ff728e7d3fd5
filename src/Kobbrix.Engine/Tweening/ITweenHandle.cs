namespace Kobbrix.Engine;

/// <summary>What the tween handles (<see cref="Tween"/>, <see cref="Sequence"/>, <see cref="PathTween"/>) share, so the fluent setters and the control members serve them all.</summary>
public interface ITweenHandle
{
    /// <summary>The tween behind the handle, or null once it has been recycled for another use.</summary>
    internal TweenCore? Live { get; }
}
