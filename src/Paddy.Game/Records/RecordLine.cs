using Paddy.Engine;

namespace Paddy.Game;

/// <summary>A battle's record on its win dialog: the stars it earned, its time, and "new best!" or the level's best time.</summary>
public class RecordLine : Component
{
    public Image[] stars = Array.Empty<Image>();
    public Sprite star = null!;
    public Sprite starEmpty = null!;
    public Text text = null!;
    public Bilingual time;
    public Bilingual newBest;
    public Bilingual best;

    public void Show(RecordOutcome outcome)
    {
        for (var i = 0; i < stars.Length; i++) stars[i].Sprite = i < outcome.Stars ? star : starEmpty;
        var taken = time.Format(World, LevelRecord.Clock(outcome.Tenths));
        text.Value = outcome.NewBest ? newBest.Format(World, taken) : best.Format(World, taken, LevelRecord.Clock(outcome.Record.BestTenths));
    }
}
