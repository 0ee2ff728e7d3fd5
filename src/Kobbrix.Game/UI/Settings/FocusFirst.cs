using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Marks the control a page's focus ring starts on when the page comes up under the keys or the pad.</summary>
public partial class FocusFirst : Component
{
}
