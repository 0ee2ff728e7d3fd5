using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A toast label: it rises a little, holds, fades on real time and then removes itself.</summary>
public sealed class OrvToast : Component
{
    /// <summary>Seconds the toast stays fully visible.</summary>
    public float holdSeconds = 1.6f;
    /// <summary>Seconds of its fade-out.</summary>
    public float fadeSeconds = 0.5f;

    /// <inheritdoc />
    protected override void Start()
    {
        var group = UiBuilder.Group(this, 1f);
        world.Tweens.ToValue(1f, 0f, fadeSeconds, a => group.alpha = a)
            .SetDelay(holdSeconds).SetUpdate(true).OnComplete(DestroySelf);
    }

    /// <summary>Removes the toast's object.</summary>
    public void DestroySelf() => Destroy(gameObject);
}
