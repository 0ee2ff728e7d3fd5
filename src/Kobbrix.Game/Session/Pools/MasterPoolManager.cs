using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The enemy pools, by enemy kind.</summary>
public class MasterPoolManager : Component
{
}
