/*
 * Wraps a world whose finger input is scripted: a helper queues a finger action and runs frames,
 * so its effects can be read when it returns. Press has to come before MoveTo and Release, which
 * carry on from the finger it put down.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.UI;

/// <summary>A 540 × 960 screen with one canvas at scale 1, and helpers that play the finger frame by frame.</summary>
internal sealed class UiFixture
{
    public readonly World world = new();
    public readonly Canvas canvas;

    public UiFixture()
    {
        canvas = UiBuilder.ScreenCanvas(world, "Canvas", 0, 540, 960, 0);
        world.Step(1f / 60);
    }

    public void Frames(int n = 1) => world.RunFrames(n);

    public void Tap(Vector2 at)
    {
        // Runs a frame first, so that UI built or changed just before has its rects when the
        // finger lands.
        Frames();
        world.Input.Finger.Tap(at);
        Frames(2);
    }

    public void Press(Vector2 at)
    {
        Frames();
        world.Input.Finger.Hold(at, 1);
        Frames();
    }

    public void MoveTo(Vector2 to, int frames = 4)
    {
        // Starts from where the pointer is now. Over the default 4 frames, 100 pixels of travel
        // become steps of 25.
        world.Input.Finger.Drag(world.Input.pointerPosition, to, frames);
        Frames(frames);
    }

    public void Release()
    {
        world.Input.Finger.Release();
        Frames();
    }
}
