namespace Kobbrix.Engine;

/// <summary>
/// Marks a field that holds what belongs to the copy itself, such as a callback bound to the component: a copy
/// made again from its template, or waiting as a spare between scenes, keeps the field as it is. A fresh copy
/// takes the original's value, as it does of every field, so such a field is set again when its owner differs.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptByCopyAttribute : Attribute
{
}
