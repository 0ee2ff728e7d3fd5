using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Holds a spawn slot empty; gives itself back to its pool once its wave has moved on.</summary>
public partial class EnemyPlaceholder : Component
{
    /// <summary>Seconds the placeholder stays taken.</summary>
    public float holdSeconds = 8f;

    protected override void OnEnable() => Invoke(nameof(Release), holdSeconds);

    protected override void OnDisable() => CancelInvoke();

    private void Release() => gameObject.SetActive(false);
}
