using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The result screen closing a run: the title, then the row of buttons that lead to pages or a new run.</summary>
public class ResultManager : Component
{
    /// <summary>The object holding the result buttons.</summary>
    public GameObject? tabButtons;
}
