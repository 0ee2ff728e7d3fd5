using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Marks a control the focus ring passes over, because the keys and the pad have their own way to it.</summary>
public partial class FocusSkip : Component
{
}
