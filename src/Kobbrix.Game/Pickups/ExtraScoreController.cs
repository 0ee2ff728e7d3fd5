using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A floating number.</summary>
public class ExtraScoreController : Component
{
    /// <summary>Colours the number.</summary>
    public void SetColor(ScoreType scoreType) { }
    /// <summary>Sets the text.</summary>
    public void SetText(string text) { }
}
