namespace Kobbrix.Engine;

/// <summary>Kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>A switch.</summary>
    Bool,
    /// <summary>A one-shot flag consumed by the transition it fires.</summary>
    Trigger,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A number.</summary>
    Float,
}
