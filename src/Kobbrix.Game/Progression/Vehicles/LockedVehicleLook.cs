using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// How a tank of the vehicle page's row shows it is not owned yet: a dark silhouette in the row, and dimmed
/// while in focus so the player still sees what an unlock buys. The tank's own materials are kept and put
/// back once it is owned, so nothing it shares with other copies is touched.
/// </summary>
public sealed class LockedVehicleLook
{
    private readonly GameObject tank;
    private readonly Color silhouetteColor;
    private readonly float focusBrightness;
    private readonly List<(MeshRenderer renderer, Material own, Material dimmed)> parts = new();
    private Material? silhouette;

    /// <summary>The look of a tank copy: its silhouette colour in the row, and its brightness (0 to 1) when locked in focus.</summary>
    public LockedVehicleLook(GameObject tank, Color silhouetteColor, float focusBrightness)
    {
        this.tank = tank;
        this.silhouetteColor = silhouetteColor;
        this.focusBrightness = focusBrightness;
    }

    /// <summary>Whether the tank shows itself as locked.</summary>
    public bool ShowsLocked { get; private set; }
    /// <summary>Whether a locked tank shows its dimmed focus look rather than the silhouette.</summary>
    public bool ShowsFocus { get; private set; }

    /// <summary>Owned tanks show their own colours; a locked one its silhouette, or its dimmed look in focus.</summary>
    public void Show(bool locked, bool inFocus)
    {
        if (parts.Count == 0) TakeParts();
        ShowsLocked = locked;
        ShowsFocus = locked && inFocus;
        foreach (var (renderer, own, dimmed) in parts)
            renderer.material = !locked ? own : inFocus ? dimmed : silhouette!;
    }

    private void TakeParts()
    {
        silhouette = Material.Lit(silhouetteColor, "Locked Silhouette");
        foreach (var r in tank.GetComponentsInChildren<MeshRenderer>(true))
        {
            var dimmed = new Material(r.material);
            dimmed.color = Scaled(dimmed.color);
            dimmed.emissionColor = Scaled(dimmed.emissionColor);
            parts.Add((r, r.material, dimmed));
        }
    }

    private Color Scaled(Color c) => new(c.r * focusBrightness, c.g * focusBrightness, c.b * focusBrightness, c.a);
}
