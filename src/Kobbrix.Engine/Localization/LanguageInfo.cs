namespace Kobbrix.Engine;

/// <summary>A language of the language page: its name (as the game selects it) and its code.</summary>
public sealed record LanguageInfo(string Name, string Code);
