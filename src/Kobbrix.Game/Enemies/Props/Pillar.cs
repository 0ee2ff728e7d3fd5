using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One pillar of a row: it rises with the row and sinks when something runs into it.</summary>
public partial class Pillar : Component
{
    /// <summary>Looks of a pillar; the don't-touch kind warns by its colour.</summary>
    public enum PillarType
    {
        /// <summary>A plain pillar.</summary>
        pillarNormal = 0,
        /// <summary>A pillar marked fast.</summary>
        pillarFast = 1,
        /// <summary>A pillar marked very fast.</summary>
        pillarSuperFast = 2,
        /// <summary>A pillar to keep away from.</summary>
        pillarDontTouch = 3,
    }

    /// <summary>The row it belongs to.</summary>
    public PillarController? pillarController;
    /// <summary>Its look.</summary>
    public PillarType pillarType;
    /// <summary>A designer's position number.</summary>
    public int PillarPosition;

    /// <summary>Gives the pillar its type and the material of that type.</summary>
    public void SetPillarType(PillarType type, Material material)
    {
        pillarType = type;
        var renderer = gameObject.GetComponentInChildren<MeshRenderer>(true);
        // The pillar's own material takes the type's settings: a row that rises again makes no new material.
        if (renderer != null) renderer.material.CopyFrom(material);
    }

    /// <summary>Links the pillar to its row.</summary>
    public void SetPillarController(PillarController controller) => pillarController = controller;

    /// <summary>Switches the pillar off once it has sunk; made once per pillar, so a pillar run into makes no callback.</summary>
    public Action Sunk => sunk?.Target == this ? sunk : sunk = SwitchOff;

    // Kept through the pillar's later lives, as its row is made again from its template.
    [KeptByCopy] private Action? sunk;

    private void SwitchOff() => gameObject.SetActive(false);

    // A fresh copy arrives with its original's step; a copy made again kept its own.
    protected override void OnCopied(Component original) => _ = Sunk;

    protected override void OnTriggerEnter(Collider other) => pillarController?.GoDown(this);
}
