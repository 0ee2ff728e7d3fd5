namespace Kobbrix.Engine;

/// <summary>One stored field of a saved record: its name, element type tag, whether it is a sequence, its value.</summary>
internal sealed record RecordField(string Name, string Type, bool IsSequence, object? Value);
