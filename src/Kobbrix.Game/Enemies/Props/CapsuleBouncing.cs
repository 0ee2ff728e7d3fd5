using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Binds a capsule to its animator's bouncing state: entering it readies the capsule and starts the sound, leaving stops it.</summary>
public static class CapsuleBouncing
{
    /// <summary>Name of the bouncing state.</summary>
    public const string StateName = "Bouncing";

    /// <summary>Hooks the state's enter and exit to the capsule that is the animator's parent.</summary>
    public static void Attach(AnimatorState state)
    {
        state.onEnter = OnStateEnter;
        state.onExit = OnStateExit;
    }

    private static Capsule? Parent(Animator animator) => animator.transform.parent?.gameObject.GetComponent<Capsule>();

    private static void OnStateEnter(Animator animator)
    {
        var capsule = Parent(animator);
        if (capsule == null) return;
        capsule.readyToOpen = true;
        capsule.PlayBouncingSFX();
    }

    private static void OnStateExit(Animator animator) => Parent(animator)?.StopBouncingSFX();
}
