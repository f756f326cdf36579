using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Level selection shows how far the player has come: a seal on each level already won, and a glow
/// behind the newest open level, the one to play next.
/// </summary>
public class LevelMarks : Component
{
    public const string WonMark = "Won Mark";

    /// <summary>The level tiles in level order; each holds a hidden <see cref="WonMark"/>.</summary>
    public GameObject[] tiles = Array.Empty<GameObject>();
    public RectTransform glow = null!;

    protected override void OnFirstFrame()
    {
        var open = DataManager.Instance!.UnlockLevel;
        for (var i = 0; i < tiles.Length; i++) tiles[i].FindChild(WonMark)!.SetActive(i < open);
        glow.GameObject.SetActive(open < tiles.Length);
        if (open >= tiles.Length) return;
        var tile = tiles[open].GetComponent<RectTransform>()!.Rect;
        var parent = glow.ParentRect!.Rect;
        var size = glow.SizeDelta;
        glow.AnchoredPosition = new System.Numerics.Vector2(tile.Center.X - parent.X - size.X / 2f, tile.Center.Y - parent.Y - size.Y / 2f);
    }
}
