using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A snake-formation enemy: after a delay it flies a fixed path through the field, then leaves.</summary>
public partial class EnemyGalaga : EnemyNormal
{
    /// <summary>World positions of the flight path.</summary>
    public List<Vector3> pathArray = new();
    private const float PathDuration = 10f;

    private Tween? pathTween;

    /// <summary>Snake enemies are placed by their wave, not by their slot.</summary>
    public override void SetInitialPosition(Vector3 localPos, bool shouldFlyDown) { }

    /// <summary>Starts the path flight after the given delay.</summary>
    public void StartAnimatingWithDelay(float delay)
    {
        // Takes effect from the next life: this life's speed was copied when it was activated.
        enemySpeed = 0f;
        pathTween?.Kill();
        // Made once per enemy (a copy's fields still hold its template's), so a snake wave makes no callbacks.
        if (leave?.Target != this) leave = Leave;
        pathTween = transform.TweenPath(pathArray, PathDuration, PathType.Linear)
            .SetDelay(delay)
            .SetEase(Ease.Linear)
            .SetLookAt(0.01f)
            .OnComplete(leave);
    }

    [KeptByCopy] private Action? leave;

    private void Leave() => gameObject.SetActive(false);

    public override void OnEnemyDestroyed()
    {
        pathTween?.Kill();
        pathTween = null;
        gameObject.SetActive(false);
    }
}
