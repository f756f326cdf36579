using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Marks the help panel; the panel is authored content with no behaviour.</summary>
public class HelpMn : Component
{
}
