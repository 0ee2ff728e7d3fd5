using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An inert marker on power-up check points.</summary>
public class CheckPointPowerUpTrigger : Component
{
}
