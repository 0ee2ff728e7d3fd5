using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An inert marker on power-up check points.</summary>
public partial class CheckPointPowerUpTrigger : Component
{
}
