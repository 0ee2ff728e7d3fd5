namespace Kobbrix.Desktop.Cli;

/// <summary>Reads one option value from its text; returns the reason when the text does not fit, else null.</summary>
internal delegate string? ValueReader<T>(string option, string text, out T value);
