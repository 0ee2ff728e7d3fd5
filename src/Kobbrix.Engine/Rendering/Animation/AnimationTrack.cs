using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Keys for one property of one object of an animated tree, blended linearly between keys.</summary>
public sealed class AnimationTrack
{
    private readonly List<AnimationKey> keys = new();

    /// <summary>Makes a track for the object at path ("" for the animator's own object, "Body/Lid" for a descendant).</summary>
    public AnimationTrack(string path, AnimatedProperty property, string colorProperty = Material.ColorProperty)
    {
        this.path = path;
        this.property = property;
        this.colorProperty = colorProperty;
    }

    /// <summary>Slash-separated names from the animator's object to the target ("" for itself).</summary>
    public string path { get; }
    /// <summary>What the track drives.</summary>
    public AnimatedProperty property { get; }
    /// <summary>The material colour a colour track sets.</summary>
    public string colorProperty { get; }
    /// <summary>The keys, in time order.</summary>
    public IReadOnlyList<AnimationKey> Keys => keys;
    /// <summary>Time of the last key.</summary>
    public float endTime => keys.Count == 0 ? 0f : keys[^1].time;

    /// <summary>Adds a key, keeping time order.</summary>
    public AnimationTrack Key(float time, Vector4 value)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        keys.Insert(i, new AnimationKey(time, value));
        return this;
    }

    /// <summary>The blended value at a time; the first or last key outside the keyed span.</summary>
    public Vector4 Sample(float time)
    {
        if (keys.Count == 0) return Vector4.Zero;
        if (time <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.time) continue;
            var a = keys[i - 1];
            float span = b.time - a.time;
            return span <= 0f ? b.value : Vector4.Lerp(a.value, b.value, (time - a.time) / span);
        }
        return keys[^1].value;
    }
}
