using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Turns a world-space marker to face the camera, once or every frame.</summary>
public partial class LookAtCamera : Component
{
    /// <summary>The camera to face; the main camera when not set.</summary>
    public Camera? lookAtCamera;
    /// <summary>Face the camera only when starting.</summary>
    public bool lookOnlyOnAwake;

    /// <inheritdoc />
    protected override void Start()
    {
        lookAtCamera ??= world.Render.mainCamera;
        Face();
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!lookOnlyOnAwake) Face();
    }

    private void Face()
    {
        if (lookAtCamera == null) return;
        // Texts and cards face the viewer when they share the camera's turn, so they read square-on.
        transform.rotation = lookAtCamera.transform.rotation;
    }
}
