using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An inert marker component some enemy templates carry; it does nothing.</summary>
public partial class EnemyBehaviour : Component
{
}
