using Raylib_cs;

namespace Kobbrix.Desktop.Rendering;

/// <summary>
/// The play field's rectangle on the window's back buffer. The field is drawn straight into it, in field pixels
/// (origin top left), through a viewport; an offscreen copy and a blit would cost a few milliseconds a frame
/// under software GL. The viewport keeps every primitive inside the field, so only clears need the scissor.
/// </summary>
internal readonly struct FieldViewport
{
    private readonly int x, y, width, height, bufferHeight;

    /// <summary>A field of this size whose top left corner sits at (x, y) of a back buffer this tall, in physical pixels.</summary>
    public FieldViewport(int x, int y, int width, int height, int bufferHeight)
    {
        this.x = x; this.y = y; this.width = width; this.height = height; this.bufferHeight = bufferHeight;
    }

    /// <summary>Points the viewport at the field and sets a pixel projection over it; call once the frame has begun.</summary>
    public void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        // GL counts rows from the bottom of the buffer.
        Rlgl.Viewport(x, bufferHeight - (y + height), width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>Sets the 2D pixel view again after a 3D pass left its own model-view behind.</summary>
    public static void ResetModelView() => Rlgl.LoadIdentity();

    /// <summary>Clears the field, and only the field, to a colour (colour and depth).</summary>
    public void Clear(Color color)
    {
        Clip(0, 0, width, height);
        Raylib.ClearBackground(color);
        Unclip();
    }

    /// <summary>Keeps drawing inside a rectangle given in field pixels (origin top left).</summary>
    public void Clip(int left, int top, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x + left, bufferHeight - (y + top + h), Math.Max(0, w), Math.Max(0, h));
    }

    /// <summary>Ends a <see cref="Clip"/>.</summary>
    public void Unclip()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }
}
