using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// One cell of the vehicle page's scrolling row. The tank shown in it is a 3D model seen by the page's own
/// camera, so every frame the cell puts its model slot on the world point under the cell's middle.
/// </summary>
public partial class VehiclePageSlotHolder : Component
{
    /// <summary>The object a tank model is parented to while it sits in this cell.</summary>
    public GameObject? vehicleSlot;
    /// <summary>The camera that draws the page's tanks.</summary>
    public Camera? showroomCamera;
    /// <summary>Distance of the row in front of the camera.</summary>
    public float rowDepth = 20f;
    /// <summary>Share of the cell's width a tank fills.</summary>
    public float widthShare = 0.8f;
    /// <summary>How far below the cell's middle a tank's base sits, in tank lengths, so its body is centred.</summary>
    public float baseDrop = 0.22f;
    /// <summary>How the model slot turns the tank toward the viewer.</summary>
    public Quaternion slotRotation = Quaternion.Identity;
    /// <summary>Length of a tank model at scale one.</summary>
    public float modelLength = 2.6f;
    /// <summary>The padlock over a tank not owned yet.</summary>
    public GameObject? lockIcon;

    /// <summary>Where a cell's middle is in the world, and the scale that makes a model fill its share.</summary>
    public static (Vector3 position, float scale) Place(Camera camera, Rect screenRect, float depth, float share, float length)
    {
        var mid = screenRect.center;
        var left = camera.ScreenToWorldPoint(new Vector3(screenRect.x, mid.Y, depth));
        var right = camera.ScreenToWorldPoint(new Vector3(screenRect.x + screenRect.width, mid.Y, depth));
        float width = Vector3.Distance(left, right);
        return (camera.ScreenToWorldPoint(new Vector3(mid.X, mid.Y, depth)), MathF.Max(0.01f, width * share / length));
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (vehicleSlot == null || showroomCamera == null) return;
        var rect = gameObject.Rect().screenRect;
        if (rect.width <= 0f) return;
        var (position, scale) = Place(showroomCamera, rect, rowDepth, widthShare, modelLength);
        vehicleSlot.transform.position = position - showroomCamera.transform.up * (baseDrop * modelLength * scale);
        vehicleSlot.transform.localScale = new Vector3(scale);
    }
}
