namespace Kobbrix.Engine;

/// <summary>
/// Marks a reference field the scene builder must set. Every scene load checks the scene's components and
/// reports each such field left empty as an error naming the object and the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WiredAttribute : Attribute
{
}
