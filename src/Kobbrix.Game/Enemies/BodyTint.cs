using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Tweens the colour of an enemy's body material toward a warning colour and back to its own. The body's
/// own colour stands where a textured material would be tinted white. A flash before every shot allocates nothing.
/// </summary>
public sealed class BodyTint
{
    private readonly World world;
    private readonly Material material;
    private Tween running;

    /// <summary>The body's own colour, restored by <see cref="Restore"/>.</summary>
    public Color ownColor { get; }

    /// <summary>Binds the tint to a renderer's material, taking its current colour as the body's own.</summary>
    public BodyTint(World world, MeshRenderer renderer)
    {
        this.world = world;
        material = renderer.material;
        ownColor = material.color;
    }

    /// <summary>Starts a colour tween (replacing the running one) and returns it for chaining.</summary>
    public Tween To(Color target, float duration)
    {
        running.Kill();
        running = world.Tweens.TweenColor(material, target, duration);
        return running;
    }

    /// <summary>Starts a tween back to the body's own colour.</summary>
    public Tween Back(float duration) => To(ownColor, duration);

    /// <summary>Stops the running tween and puts the body's own colour back at once.</summary>
    public void Restore()
    {
        running.Kill();
        material.color = ownColor;
    }

    /// <summary>Stops the running tween, leaving the colour where it is.</summary>
    public void Stop() => running.Kill();
}
