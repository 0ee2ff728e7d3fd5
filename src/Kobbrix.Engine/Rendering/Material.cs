using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Surface settings the host reads each frame: a base colour ("_Color"), an emission colour ("_EmissionColor",
/// added to the lit colour), any other named colours, floats, vectors and texture offsets, a render queue and
/// keywords. Object copies get their own material, so changing one copy never changes another.
/// </summary>
public sealed partial class Material : ICopiedByValue
{
    /// <summary>Name of the base colour.</summary>
    public const string ColorProperty = "_Color";
    /// <summary>Name of the emission colour.</summary>
    public const string EmissionProperty = "_EmissionColor";
    /// <summary>Name of the tint colour used by effect materials.</summary>
    public const string TintProperty = "_TintColor";
    /// <summary>Name of the main texture, whose offset scrolls.</summary>
    public const string MainTextureProperty = "_MainTex";
    /// <summary>Render queue of opaque surfaces.</summary>
    public const int OpaqueQueue = 2000;
    /// <summary>Render queue of see-through surfaces, drawn after opaque ones, back to front.</summary>
    public const int TransparentQueue = 3000;

    private List<NamedValue<Color>> colors = new();
    private List<NamedValue<float>> floats = new();
    private List<NamedValue<Vector4>> vectors = new();
    private List<NamedValue<Vector2>> offsets = new();
    private List<string> keywords = new();

    /// <summary>Name for logs.</summary>
    public string name = "Material";
    /// <summary>Draw order bucket: opaque (2000) first, then transparent (3000 and above).</summary>
    public int renderQueue = OpaqueQueue;
    /// <summary>Blend by alpha instead of drawing opaque.</summary>
    public bool transparent;
    /// <summary>Ignore lights: the colour is drawn as it is.</summary>
    public bool unlit;
    /// <summary>How a see-through material is laid over what is behind it; opaque materials ignore it.</summary>
    public BlendMode blendMode = BlendMode.Alpha;

    /// <summary>Makes a white lit material.</summary>
    public Material() => SetColor(ColorProperty, Color.white);

    /// <summary>Makes a lit material of a colour.</summary>
    public Material(Color color, string name = "Material")
    {
        this.name = name;
        SetColor(ColorProperty, color);
    }

    /// <summary>Makes an independent copy of another material.</summary>
    public Material(Material source) => CopyFrom(source);

    /// <summary>Takes every setting of another material into this one, keeping this one's own lists.</summary>
    public void CopyFrom(Material source)
    {
        if (ReferenceEquals(source, this)) return;
        name = source.name;
        renderQueue = source.renderQueue;
        transparent = source.transparent;
        unlit = source.unlit;
        blendMode = source.blendMode;
        Refill(colors, source.colors);
        Refill(floats, source.floats);
        Refill(vectors, source.vectors);
        Refill(offsets, source.offsets);
        Refill(keywords, source.keywords);
    }

    private static void Refill<T>(List<T> to, List<T> from)
    {
        to.Clear();
        to.AddRange(from);
    }

    /// <summary>A lit, opaque material of a colour.</summary>
    public static Material Lit(Color color, string name = "Lit") => new(color, name);

    /// <summary>An unlit material of a colour; see-through when the colour's alpha is below 1.</summary>
    public static Material Unlit(Color color, string name = "Unlit")
    {
        var m = new Material(color, name) { unlit = true };
        if (color.a < 1f) m.MakeTransparent();
        return m;
    }

    /// <summary>Switches to alpha blending in the transparent queue.</summary>
    public Material MakeTransparent()
    {
        transparent = true;
        if (renderQueue < TransparentQueue) renderQueue = TransparentQueue;
        return this;
    }

    /// <summary>Switches to additive blending in the transparent queue: the surface adds light and hides nothing.</summary>
    public Material MakeAdditive()
    {
        MakeTransparent();
        blendMode = BlendMode.Additive;
        return this;
    }

    /// <summary>An unlit additive material of a colour: a glow whose alpha sets its strength.</summary>
    public static Material Glow(Color color, string name = "Glow") =>
        new Material(color, name) { unlit = true }.MakeAdditive();

    /// <summary>The base colour ("_Color"); its alpha fades see-through materials.</summary>
    public Color color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The emission colour ("_EmissionColor"), black when unset.</summary>
    public Color emissionColor
    {
        get => GetColor(EmissionProperty);
        set => SetColor(EmissionProperty, value);
    }

    /// <summary>Offset of the main texture ("_MainTex"), for scrolling surfaces.</summary>
    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    /// <summary>Sets a named colour.</summary>
    public void SetColor(string property, Color value) => Set(colors, property, value);

    /// <summary>A named colour: white for an unset "_Color", black for any other unset name.</summary>
    public Color GetColor(string property) =>
        TryGet(colors, property, out var c) ? c : property == ColorProperty ? Color.white : Color.black;

    /// <summary>Sets a named float.</summary>
    public void SetFloat(string property, float value) => Set(floats, property, value);

    /// <summary>A named float, 0 when unset.</summary>
    public float GetFloat(string property) => TryGet(floats, property, out var f) ? f : 0f;

    /// <summary>Sets a named vector.</summary>
    public void SetVector(string property, Vector4 value) => Set(vectors, property, value);

    /// <summary>A named vector, zero when unset.</summary>
    public Vector4 GetVector(string property) => TryGet(vectors, property, out var v) ? v : Vector4.Zero;

    /// <summary>Sets the offset of a named texture.</summary>
    public void SetTextureOffset(string property, Vector2 value) => Set(offsets, property, value);

    /// <summary>The offset of a named texture, zero when unset.</summary>
    public Vector2 GetTextureOffset(string property) => TryGet(offsets, property, out var v) ? v : Vector2.Zero;

    /// <summary>True for the standard names ("_Color", "_EmissionColor", "_TintColor", "_MainTex") and any name set so far.</summary>
    public bool HasProperty(string property) =>
        property is ColorProperty or EmissionProperty or TintProperty or MainTextureProperty
        || IndexOf(colors, property) >= 0 || IndexOf(floats, property) >= 0
        || IndexOf(vectors, property) >= 0 || IndexOf(offsets, property) >= 0;

    /// <summary>Turns a shader keyword on.</summary>
    public void EnableKeyword(string keyword)
    {
        if (!keywords.Contains(keyword)) keywords.Add(keyword);
    }

    /// <summary>Turns a shader keyword off.</summary>
    public void DisableKeyword(string keyword) => keywords.Remove(keyword);

    /// <summary>True when the keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>The keywords that are on.</summary>
    public IReadOnlyList<string> enabledKeywords => keywords;

    /// <summary>The named colours that were set, for the host.</summary>
    public IReadOnlyList<NamedValue<Color>> colorProperties => colors;

    /// <inheritdoc />
    public override string ToString() => name;

    private static int IndexOf<T>(List<NamedValue<T>> list, string property)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].name == property) return i;
        return -1;
    }

    private static void Set<T>(List<NamedValue<T>> list, string property, T value)
    {
        int i = IndexOf(list, property);
        if (i >= 0) list[i] = new NamedValue<T>(property, value);
        else list.Add(new NamedValue<T>(property, value));
    }

    private static bool TryGet<T>(List<NamedValue<T>> list, string property, out T value)
    {
        int i = IndexOf(list, property);
        value = i >= 0 ? list[i].value : default!;
        return i >= 0;
    }
}
