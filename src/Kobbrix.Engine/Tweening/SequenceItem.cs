namespace Kobbrix.Engine;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a start time.</summary>
internal struct SequenceItem
{
    public float start;
    public readonly TweenCore? tween;
    public readonly Action? callback;

    public SequenceItem(float start, TweenCore? tween, Action? callback)
    {
        this.start = start;
        this.tween = tween;
        this.callback = callback;
    }
}
