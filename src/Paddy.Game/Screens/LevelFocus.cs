using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Level selection offers the highest open level to the keys first: the one a player most often goes on with.</summary>
public class LevelFocus : Component
{
    public SelectLevelUI screen = null!;

    protected override void OnFirstFrame()
    {
        var tiles = screen.levelConents;
        if (tiles.Length == 0) return;
        var highest = Math.Clamp(DataManager.Instance!.UnlockLevel, 0, tiles.Length - 1);
        tiles[highest].GetComponent<Button>()!.FocusFirst = true;
    }
}
