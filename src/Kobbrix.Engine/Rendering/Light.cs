namespace Kobbrix.Engine;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed partial class Light : Component
{
    internal int registryIndex = -1;

    /// <summary>Light colour.</summary>
    public Color color = Color.white;
    /// <summary>Brightness multiplier.</summary>
    public float intensity = 1f;

    /// <summary>The world direction the light travels.</summary>
    public System.Numerics.Vector3 direction => transform.forward;

    /// <inheritdoc />
    protected internal override void OnEnable() => world.Render.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => world.Render.Remove(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original) => registryIndex = -1;
}
