using Kobbrix.Engine;
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>What a fixture scene counted, for its report.</summary>
internal sealed partial class FixtureTally : Component
{
    public int objects;
    public int begun;
    public int ended;
    /// <summary>Touching pairs summed over the frames after the warm-up, and how many frames that was.</summary>
    public long liveContactFrames;
    public int countedFrames;
    private int frames;

    // Contacts change only in the step after every update, so this sees the pairs the last step left touching.
    protected override void Update()
    {
        if (++frames <= FrameStats.DefaultWarmupFrames + 1) return;
        liveContactFrames += world.Physics.ContactCount;
        countedFrames++;
    }

    /// <summary>Touching pairs per frame after the warm-up.</summary>
    public double LiveContacts => countedFrames == 0 ? 0 : (double)liveContactFrames / countedFrames;
}
