using Paddy.Engine;

namespace Paddy.Game;

/// <summary>The tile of a locked level: a tap on it is answered by <see cref="LockedLevels"/>.</summary>
public class LockedTile : Component, IPointerTapHandler
{
    public LockedLevels levels = null!;
    public int level;

    public void OnPointerTap(PointerEvent e) => levels.Refuse(level);
}
