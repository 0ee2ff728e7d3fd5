namespace Kobbrix.Game;

/// <summary>Builds this part of the scene and wires it into the session.</summary>
public static class AudioContent
{
    /// <summary>Adds this content to the scene being built.</summary>
    public static void Build(SceneContext ctx)
    {
    }
}
