namespace Kobbrix.Engine;

/// <summary>
/// Tweens of a material's colours, each targeting the material. Their accessors are handed the material, so one
/// pair serves every material and starting a tint, fade or blink makes no closure.
/// </summary>
public static class MaterialTweens
{
    private static readonly Func<object, Color> GetColor = static m => ((Material)m).color;
    private static readonly Action<object, Color> SetColor = static (m, c) => ((Material)m).color = c;
    private static readonly Func<object, float> GetAlpha = static m => ((Material)m).color.a;
    private static readonly Action<object, float> SetAlpha = static (m, a) =>
    {
        var material = (Material)m;
        var c = material.color;
        material.color = new Color(c.r, c.g, c.b, a);
    };
    private static readonly Func<object, Color> GetEmission = static m => ((Material)m).GetColor(Material.EmissionProperty);
    private static readonly Action<object, Color> SetEmission = static (m, c) => ((Material)m).SetColor(Material.EmissionProperty, c);

    /// <summary>Runs the material's base colour to end.</summary>
    public static Tween TweenColor(this TweenManager tweens, Material material, Color end, float duration) =>
        tweens.To(material, GetColor, SetColor, end, duration).SetTarget(material);

    /// <summary>Runs the alpha of the material's base colour to end, keeping its red, green and blue.</summary>
    public static Tween TweenAlpha(this TweenManager tweens, Material material, float end, float duration) =>
        tweens.To(material, GetAlpha, SetAlpha, end, duration).SetTarget(material);

    /// <summary>Runs the material's emission colour to end.</summary>
    public static Tween TweenEmission(this TweenManager tweens, Material material, Color end, float duration) =>
        tweens.To(material, GetEmission, SetEmission, end, duration).SetTarget(material);
}
