namespace Kobbrix.Engine;

/// <summary>
/// Fades and gates a whole subtree: alpha multiplies down the tree; interactable false turns every control
/// below off; blocksRaycasts false lets the pointer pass through everything below.
/// </summary>
public sealed partial class CanvasGroup : Component
{
    /// <summary>Opacity multiplied into every graphic below (0..1).</summary>
    public float alpha = 1f;
    /// <summary>Whether controls below react to the pointer.</summary>
    public bool interactable = true;
    /// <summary>Whether graphics below can be hit by the pointer.</summary>
    public bool blocksRaycasts = true;
    /// <summary>When set, groups above this one are not applied.</summary>
    public bool ignoreParentGroups;
}
