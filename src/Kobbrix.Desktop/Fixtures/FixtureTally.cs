using Kobbrix.Engine;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>What a fixture scene counted, for its report.</summary>
internal sealed class FixtureTally : Component
{
    public int objects;
    public int begun;
    public int ended;
}
