using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A toast label: it holds, fades on real time and then removes itself, across scene reloads too.</summary>
public sealed partial class OrvToast : Component
{
    /// <summary>Seconds the toast stays fully visible.</summary>
    public float holdSeconds = 1.6f;
    /// <summary>Seconds of its fade-out.</summary>
    public float fadeSeconds = 0.5f;

    private CanvasGroup? group;
    private float age;

    /// <inheritdoc />
    protected override void Start() => group = UiBuilder.Group(this, 1f);

    /// <inheritdoc />
    protected override void Update()
    {
        // Counted here rather than by a tween: the toast lives on the kept overlay and a reload ends the scene's tweens.
        age += world.Time.unscaledDeltaTime;
        float fade = age - holdSeconds;
        if (group != null) group.alpha = fade <= 0f ? 1f : Math.Max(0f, 1f - fade / fadeSeconds);
        if (fade >= fadeSeconds) DestroySelf();
    }

    /// <summary>Removes the toast's object.</summary>
    public void DestroySelf() => Destroy(gameObject);
}
