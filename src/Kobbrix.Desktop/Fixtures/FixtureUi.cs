using Kobbrix.Engine;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>The render fixture's texts and bars.</summary>
internal static class FixtureUi
{
    public static void Build(World world)
    {
    }
}
