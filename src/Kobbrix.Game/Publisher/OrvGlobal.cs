namespace Kobbrix.Game;

/// <summary>Entry point of the publisher layer.</summary>
public static class OrvGlobal
{
    private static readonly OrvResolve Resolver = new();

    /// <summary>The object that answers ad requests.</summary>
    public static OrvResolve StartAds() => Resolver;
}
