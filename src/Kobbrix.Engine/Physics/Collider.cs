namespace Kobbrix.Engine;

/// <summary>Base of trigger volumes.</summary>
public abstract class Collider : Component
{
}
