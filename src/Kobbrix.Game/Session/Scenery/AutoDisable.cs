using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Deactivates the animated object when its animator leaves the named state.</summary>
public partial class AutoDisable : Component
{
    /// <summary>The animator state whose end hides the object.</summary>
    public string stateName = "";

    /// <inheritdoc />
    protected override void Awake()
    {
        var state = gameObject.GetComponent<Animator>()?.controller?.FindState(stateName);
        if (state == null) return;
        // Controllers are shared by every copy of a template: hook the state once, and let each copy decide.
        state.onExit -= OnStateLeft;
        state.onExit += OnStateLeft;
    }

    private static void OnStateLeft(Animator animator)
    {
        var left = animator.currentStateName;
        foreach (var c in animator.gameObject.Components)
        {
            if (c is AutoDisable hook && hook.isActiveAndEnabled && hook.stateName == left)
            {
                animator.gameObject.SetActive(false);
                return;
            }
        }
    }
}
