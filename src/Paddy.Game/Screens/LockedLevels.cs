using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A locked level answers a click: its tile shakes and buzzes, and a note under the tiles says how far
/// the player must go first (see <see cref="LockedTile"/>). The open levels and what a click on them
/// does are <see cref="SelectLevelUI"/>'s.
/// </summary>
public class LockedLevels : Component, ILocalized
{
    public SelectLevelUI screen = null!;
    public Text note = null!;
    /// <summary>The note, with the level clicked and the highest open one.</summary>
    public Bilingual noteText;
    public AudioClip buzzer = null!;
    public float showSeconds;
    int asked = -1;
    float shownFor;

    protected override void OnFirstFrame()
    {
        var tiles = screen.levelConents;
        // The tile hears its tap itself: its button gets no listener, so the keys' focus still passes it by.
        for (var i = DataManager.Instance!.UnlockLevel + 1; i < tiles.Length; i++)
        {
            var tile = tiles[i].AddComponent<LockedTile>();
            tile.levels = this;
            tile.level = i;
        }
        note.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!note.GameObject.ActiveSelf) return;
        shownFor += World.Time.DeltaTime;
        if (shownFor >= showSeconds) note.GameObject.SetActive(false);
    }

    /// <summary>A click on the tile of a locked level.</summary>
    public void Refuse(int level)
    {
        AudioManager.Instance.PlaySoundEffect(buzzer);
        screen.levelConents[level].GetComponent<Animator>()?.SetTrigger(SlotShake.ShakeTrigger);
        asked = level;
        shownFor = 0f;
        Relocalize();
        note.GameObject.SetActive(true);
    }

    public void Relocalize()
    {
        if (asked < 0) return;
        note.Value = noteText.Format(World, asked + 1, Math.Min(DataManager.Instance!.UnlockLevel, screen.levelConents.Length - 1) + 1);
    }
}
