/*
 * Animates one value by blending between two endpoints and handing the result to a setter. Setup
 * stores the accessors and the raw end value, OnStartup turns them into the start and end
 * endpoints, and Apply then writes a value for each eased progress it is given, so it depends on
 * both having run. The base class holds that flow, while the sealed subclasses supply only the
 * arithmetic for their value type.
 */
using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Tweens a value of type T read through a getter and written through a setter.</summary>
internal abstract class ValueTween<T> : TweenCore where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;
    // Or accessors that take the object they work on, so one pair made once serves every object.
    private object? state;
    private Func<object, T>? stateGetter;
    private Action<object, T>? stateSetter;
    /// <summary>
    /// Kept as given to Setup; OnStartup derives start and end from it, so a relative tween can be
    /// resolved again without adding its offset twice.
    /// </summary>
    private T endArg;
    private T fromArg;
    private bool hasFrom;
    private T start, end;

    /// <summary>Sets what to animate; a null getter (or hasFrom) starts from the given from value.</summary>
    internal ValueTween<T> Setup(Func<T>? getter, Action<T> setter, T end, T from = default, bool hasFrom = false)
    {
        this.getter = getter;
        this.setter = setter;
        endArg = end;
        fromArg = from;
        this.hasFrom = hasFrom;
        return this;
    }

    /// <summary>Sets what to animate through accessors handed the state object.</summary>
    internal ValueTween<T> Setup(object state, Func<object, T> getter, Action<object, T> setter, T end)
    {
        this.state = state;
        stateGetter = getter;
        stateSetter = setter;
        endArg = end;
        hasFrom = false;
        return this;
    }

    /// <summary>
    /// Dropping both accessor pairs matters for reuse as well as for memory: neither Setup clears
    /// the other's pair, and a leftover getter or setter would take precedence over the state
    /// accessors.
    /// </summary>
    internal override void Release()
    {
        base.Release();
        getter = null;
        setter = null;
        state = null;
        stateGetter = null;
        stateSetter = null;
    }

    internal override void OnStartup()
    {
        // An explicit from value wins, then the plain getter, then the state getter; with none of
        // them, fromArg is used.
        start = hasFrom ? fromArg : getter != null ? getter() : stateGetter != null ? stateGetter(state!) : fromArg;
        // With start 2 and endArg 3, a relative tween ends at 5 and an absolute one at 3.
        end = relative ? Add(start, endArg) : endArg;
        ResolveSpeed(Distance(start, end));
    }

    internal override void Apply(float eased, int increments)
    {
        var v = Lerp(start, end, eased);
        // Each increment shifts the value by one whole start-to-end span: from 2 to 5 with eased
        // 0.5 and increments 2, 3.5 becomes 9.5.
        if (increments > 0) v = Add(v, Scale(Sub(end, start), increments));
        if (setter != null) setter(v);
        else stateSetter!(state!, v);
    }

    protected abstract T Lerp(T a, T b, float t);
    protected abstract T Add(T a, T b);
    protected abstract T Sub(T a, T b);
    protected abstract T Scale(T a, float k);
    protected abstract float Distance(T a, T b);
}

internal sealed class FloatTween : ValueTween<float>
{
    protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    protected override float Add(float a, float b) => a + b;
    protected override float Sub(float a, float b) => a - b;
    protected override float Scale(float a, float k) => a * k;
    protected override float Distance(float a, float b) => MathF.Abs(b - a);
}

internal sealed class IntTween : ValueTween<int>
{
    /// <summary>
    /// Halves round away from zero, so 0 to 5 at t 0.5 gives 3, not the 2 of default rounding.
    /// Casting a to float keeps the subtraction from overflowing int.
    /// </summary>
    protected override int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - (float)a) * t, MidpointRounding.AwayFromZero);
    protected override int Add(int a, int b) => a + b;
    protected override int Sub(int a, int b) => a - b;
    protected override int Scale(int a, float k) => (int)MathF.Round(a * k);
    protected override float Distance(int a, int b) => MathF.Abs(b - (float)a);
}

internal sealed class Vector2Tween : ValueTween<Vector2>
{
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    protected override Vector2 Sub(Vector2 a, Vector2 b) => a - b;
    protected override Vector2 Scale(Vector2 a, float k) => a * k;
    protected override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    protected override Vector3 Sub(Vector3 a, Vector3 b) => a - b;
    protected override Vector3 Scale(Vector3 a, float k) => a * k;
    protected override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

internal sealed class ColorTween : ValueTween<Color>
{
    /// <summary>
    /// Unclamped, so an ease that overshoots 0..1 carries past the endpoints, as in the other
    /// tweens.
    /// </summary>
    protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    protected override Color Add(Color a, Color b) => a + b;
    protected override Color Sub(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    protected override Color Scale(Color a, float k) => a * k;
    /// <summary>
    /// Alpha counts like the other channels, so a pure fade from 1 to 0 has distance 1.
    /// </summary>
    protected override float Distance(Color a, Color b) =>
        MathF.Sqrt((b.r - a.r) * (b.r - a.r) + (b.g - a.g) * (b.g - a.g) + (b.b - a.b) * (b.b - a.b) + (b.a - a.a) * (b.a - a.a));
}
