namespace Kobbrix.Game;

/// <summary>The languages of the language page, in the order of its buttons.</summary>
public enum Language
{
    /// <summary>English.</summary>
    English = 0,
    /// <summary>French.</summary>
    French = 1,
    /// <summary>German.</summary>
    German = 2,
    /// <summary>Spanish.</summary>
    Spanish = 3,
    /// <summary>Italian.</summary>
    Italian = 4,
    /// <summary>Portuguese.</summary>
    Portuguese = 5,
    /// <summary>Indonesian.</summary>
    Indonesian = 6,
    /// <summary>Malay.</summary>
    Malaysia = 7,
    /// <summary>Japanese.</summary>
    Japanese = 8,
    /// <summary>Korean.</summary>
    Korean = 9,
    /// <summary>Chinese in traditional characters.</summary>
    ChineseTraditional = 10,
    /// <summary>Chinese in simplified characters.</summary>
    ChineseSimplified = 11,
}
