using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Level selection's records: on each won level's tile its stars and best time, from the chosen campaign's records.</summary>
public class RecordBadges : Component
{
    /// <summary>The level tiles, in level order; each holds a "Stars" node of star images and a "Best Time" text, hidden until a record shows.</summary>
    public GameObject[] tiles = Array.Empty<GameObject>();
    public Sprite star = null!;
    public Sprite starEmpty = null!;

    protected override void OnFirstFrame() => Show();

    /// <summary>Shows the records of the chosen campaign (also after it changes).</summary>
    public void Show()
    {
        var campaign = DataManager.Instance!.campaign;
        for (var level = 0; level < tiles.Length; level++)
        {
            var record = LevelRecord.Read(World.Preferences, campaign, level);
            var stars = tiles[level].FindChild("Stars")!;
            var time = tiles[level].FindChild("Best Time")!;
            stars.SetActive(record.Won);
            time.SetActive(record.Won);
            if (!record.Won) continue;
            var images = stars.GetComponentsInChildren<Image>(includeInactive: true);
            for (var i = 0; i < images.Count; i++) images[i].Sprite = i < record.Stars ? star : starEmpty;
            time.GetComponent<Text>()!.Value = LevelRecord.Clock(record.BestTenths);
        }
    }
}
