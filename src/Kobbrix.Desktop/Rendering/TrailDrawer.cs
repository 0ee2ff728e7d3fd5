using System.Numerics;
using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>Draws each trail as a ribbon of quads turned toward the camera, its width and colour fading with age.</summary>
internal sealed class TrailDrawer
{
    /// <summary>Draws the trails of one blend; call inside the 3D pass with depth writes off and that blend set.</summary>
    public void Draw(World world, Vector3 cameraPosition, Kobbrix.Engine.BlendMode blend)
    {
        var trails = world.Render.trails;
        // The batch opens at the first trail of this blend, so a blend with none costs no GL state at all.
        bool begun = false;
        for (int t = 0; t < trails.Count; t++)
        {
            var trail = trails[t];
            int n = trail.positionCount;
            if (n < 2 || trail.blendMode != blend) continue;
            if (!begun)
            {
                Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
                Rlgl.DisableBackfaceCulling();
                Rlgl.Begin(DrawMode.Quads);
                begun = true;
            }
            var prev = trail.GetPosition(0);
            var prevSide = Side(prev, trail.GetPosition(1), cameraPosition) * (trail.GetWidth(0) * 0.5f);
            var prevColor = SceneRenderer.ToRaylib(trail.GetColor(0));
            for (int i = 1; i < n; i++)
            {
                var p = trail.GetPosition(i);
                var side = Side(prev, p, cameraPosition) * (trail.GetWidth(i) * 0.5f);
                var color = SceneRenderer.ToRaylib(trail.GetColor(i));
                Vertex(prev - prevSide, prevColor);
                Vertex(prev + prevSide, prevColor);
                Vertex(p + side, color);
                Vertex(p - side, color);
                prev = p;
                prevSide = side;
                prevColor = color;
            }
        }
        if (!begun) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector3 Side(Vector3 a, Vector3 b, Vector3 eye)
    {
        var dir = b - a;
        var side = Vector3.Cross(dir, eye - (a + b) * 0.5f);
        float len = side.Length();
        return len > 1e-6f ? side / len : Vector3.UnitX;
    }

    private static void Vertex(Vector3 enginePoint, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(enginePoint.X, enginePoint.Y, -enginePoint.Z);
    }
}
