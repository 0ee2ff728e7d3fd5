using System.Numerics;
using Raylib_cs;
using EngineCamera = Kobbrix.Engine.Camera;

namespace Kobbrix.Desktop.Rendering;

/// <summary>The engine's left-handed camera (looking along +z) as a raylib right-handed camera (z mirrored).</summary>
internal static class CameraConvert
{
    /// <summary>The raylib camera seeing what the engine camera sees.</summary>
    public static Camera3D ToRaylib(EngineCamera cam)
    {
        var t = cam.transform;
        var pos = InstanceLook.ToRaylib(t.position);
        var fwd = InstanceLook.ToRaylib(t.forward);
        var up = InstanceLook.ToRaylib(t.up);
        return new Camera3D
        {
            Position = pos,
            Target = pos + fwd,
            Up = up,
            FovY = cam.orthographic ? cam.orthographicSize * 2f : cam.fieldOfView,
            Projection = cam.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    /// <summary>Replaces the projection BeginMode3D set with one that honours the camera's clip planes; call right after it (it has flushed the batch).</summary>
    public static void ApplyProjection(EngineCamera cam, int width, int height)
    {
        double aspect = height > 0 ? (double)width / height : 1.0;
        double near = Math.Max(0.01, cam.nearClipPlane);
        double far = Math.Max(near + 0.01, cam.farClipPlane);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        if (cam.orthographic)
        {
            double top = cam.orthographicSize;
            Rlgl.Ortho(-top * aspect, top * aspect, -top, top, near, far);
        }
        else
        {
            double top = near * Math.Tan(cam.fieldOfView * 0.5 * Math.PI / 180.0);
            Rlgl.Frustum(-top * aspect, top * aspect, -top, top, near, far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Projects an engine world point to field pixels (origin top left, y down) as the renderer draws it.</summary>
    public static Vector2 WorldToField(Camera3D rayCam, Vector3 enginePoint, int width, int height) =>
        Raylib.GetWorldToScreenEx(InstanceLook.ToRaylib(enginePoint), rayCam, width, height);
}
