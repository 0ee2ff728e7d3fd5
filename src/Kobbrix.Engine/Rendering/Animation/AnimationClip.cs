using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Keyed motion and colour of an object tree over time, authored in code and shared by the animators that play it.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private float? fixedLength;

    /// <summary>Makes an empty clip.</summary>
    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    /// <summary>Clip name.</summary>
    public string name;
    /// <summary>Start over at the end instead of holding the last pose.</summary>
    public bool loop;

    /// <summary>Seconds of the clip: as set, or the time of the last key.</summary>
    public float length
    {
        get
        {
            if (fixedLength is { } l) return l;
            float end = 0f;
            for (int i = 0; i < tracks.Count; i++) end = MathF.Max(end, tracks[i].endTime);
            return end;
        }
        set => fixedLength = MathF.Max(0f, value);
    }

    /// <summary>The tracks.</summary>
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>Adds a track and returns it for keying.</summary>
    public AnimationTrack AddTrack(string path, AnimatedProperty property, string colorProperty = Material.ColorProperty)
    {
        var t = new AnimationTrack(path, property, colorProperty);
        tracks.Add(t);
        return t;
    }

    /// <summary>Keys a local position track.</summary>
    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) => AddVectors(path, AnimatedProperty.LocalPosition, keys);

    /// <summary>Keys a local rotation track in Euler degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 eulerDegrees)[] keys) => AddVectors(path, AnimatedProperty.LocalEulerAngles, keys);

    /// <summary>Keys a local scale track.</summary>
    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) => AddVectors(path, AnimatedProperty.LocalScale, keys);

    /// <summary>Keys a material colour track ("_Color" unless another property is named).</summary>
    public AnimationClip Tint(string path, string colorProperty, params (float time, Color value)[] keys)
    {
        var t = AddTrack(path, AnimatedProperty.Color, colorProperty);
        foreach (var (time, c) in keys) t.Key(time, new Vector4(c.r, c.g, c.b, c.a));
        return this;
    }

    private AnimationClip AddVectors(string path, AnimatedProperty property, (float time, Vector3 value)[] keys)
    {
        var t = AddTrack(path, property);
        foreach (var (time, v) in keys) t.Key(time, new Vector4(v, 0f));
        return this;
    }
}
