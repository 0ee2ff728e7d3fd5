using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One piece of the ground ring, with a look for odd levels and one for even levels.</summary>
public partial class GroundController : Component
{
    /// <summary>The two looks: [0] at odd levels, [1] at even levels.</summary>
    public GameObject?[] chunks = new GameObject?[2];
    /// <summary>For each look, the part a transition piece replaces.</summary>
    public GameObject?[] chunkToSwap = new GameObject?[2];
    /// <summary>The look shown: 0 or 1.</summary>
    public int activeChunk;
    /// <summary>The transition piece attached to this piece, if any.</summary>
    public GameObject? transitionObject;

    /// <inheritdoc />
    protected override void Start() => UpdateChunks();

    /// <summary>Removes any transition and shows the look of the current level.</summary>
    public void UpdateChunks()
    {
        SetShown(chunkToSwap, 0, true);
        SetShown(chunkToSwap, 1, true);
        if (transitionObject != null)
        {
            // Another piece may have taken the transition since; only let go of it while it is still ours.
            if (transitionObject.transform.parent == transform)
            {
                transitionObject.SetActive(false);
                transitionObject.transform.SetParent(transform.parent, true);
            }
            transitionObject = null;
        }
        bool odd = (GameManager.CurrentLevel & 1) == 1;
        SetShown(chunks, 0, odd);
        SetShown(chunks, 1, !odd);
        activeChunk = odd ? 0 : 1;
    }

    /// <summary>World z of the part of the shown look that a transition would replace.</summary>
    public float GetZPositionOfTransition()
    {
        var swap = Pick(chunkToSwap, activeChunk);
        return swap != null ? swap.transform.position.Z : transform.position.Z;
    }

    /// <summary>Attaches the transition piece that leads away from the look in place, in place of its swap part.</summary>
    public void CreateTransition(GameObject?[] input)
    {
        var piece = Pick(input, activeChunk);
        if (piece == null) return;
        var swap = Pick(chunkToSwap, activeChunk);
        piece.SetActive(true);
        piece.transform.SetParent(transform, false);
        piece.transform.localScale = Vector3.One;
        piece.transform.localRotation = Quaternion.Identity;
        piece.transform.localPosition = swap != null ? transform.InverseTransformPoint(swap.transform.position) : Vector3.Zero;
        swap?.SetActive(false);
        transitionObject = piece;
    }

    private static GameObject? Pick(GameObject?[] list, int i) => i >= 0 && i < list.Length ? list[i] : null;

    private static void SetShown(GameObject?[] list, int i, bool shown) => Pick(list, i)?.SetActive(shown);
}
