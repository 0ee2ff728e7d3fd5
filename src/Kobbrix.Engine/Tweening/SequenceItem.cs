namespace Kobbrix.Engine;

/// <summary>One entry of a sequence's timeline: a tween or a callback at a start time.</summary>
internal sealed class SequenceItem
{
    public float start;
    public readonly Tween? tween;
    public readonly Action? callback;

    public SequenceItem(float start, Tween? tween, Action? callback)
    {
        this.start = start;
        this.tween = tween;
        this.callback = callback;
    }
}
