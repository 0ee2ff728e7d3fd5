namespace Kobbrix.Engine;

/// <summary>
/// Marks a plain data class that object copying duplicates instead of sharing (materials, authored
/// records held by a component). Its fields are copied and remapped like a component's.
/// </summary>
public interface ICopiedByValue
{
}
