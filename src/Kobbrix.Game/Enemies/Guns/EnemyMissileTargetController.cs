using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The ground marker where a missile will land: it pops up when the missile sets off and stays until it lands.</summary>
public partial class EnemyMissileTargetController : Component
{
    /// <summary>The marker's picture.</summary>
    public Transform? radarImage;
    /// <summary>The picture's scale when the marker was made.</summary>
    public Vector3 originalScale = Vector3.One;

    private Action? settle;

    /// <summary>After the delay, pops the marker up and lets it settle to its own size.</summary>
    public void AppearWithDelay(float delay)
    {
        var image = Image;
        settle ??= Settle;
        image.TweenScale(originalScale * 1.5f, 0.3f).SetDelay(delay).OnComplete(settle);
    }

    private void Settle()
    {
        var image = Image;
        image.TweenScale(originalScale * 0.8f, 0.2f).SetDelay(0.3f);
        image.TweenScale(originalScale, 0.2f).SetDelay(0.5f);
    }

    /// <summary>Hides the marker at once.</summary>
    public void Disappear()
    {
        Image.KillTweens();
        Image.localScale = Vector3.Zero;
    }

    private Transform Image => radarImage ?? throw new InvalidOperationException($"{name} has no marker image.");

    protected override void Awake()
    {
        originalScale = Image.localScale;
        Image.localScale = Vector3.Zero;
    }
}
