using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The loss dialog's account of the battle: the row the zombies came in along, shown on a small map of
/// the rows and named, and one tip, the first that fits: a row with no shooter, a flying zombie, too
/// little rice, or else walls.
/// </summary>
public class LossResults : Component, ILocalized
{
    const int EnoughRice = 4;

    public GameManager manager = null!;
    public Text lane = null!;
    public Text tip = null!;
    /// <summary>The map's rows from the top down, and the marker put on the row that fell.</summary>
    public Image[] rows = Array.Empty<Image>();
    public RectTransform marker = null!;
    public Color rowColor;
    public Color fallenColor;
    public Bilingual laneText;
    /// <summary>The rows' names, from the top down.</summary>
    public Bilingual[] rowNames = Array.Empty<Bilingual>();
    public Bilingual noShooterTip;
    public Bilingual flyerTip;
    public Bilingual riceTip;
    public Bilingual wallTip;

    int fallen = -1;
    Bilingual chosenTip;

    protected override void OnEnabled() => manager.Ended += End;

    protected override void OnDisabled() => manager.Ended -= End;

    void End(bool won)
    {
        // Several zombies can reach the farmhouse in one step: the first tells.
        if (won || fallen >= 0 || Intruder() is not { } zombie) return;
        var row = Math.Clamp((int)MathF.Floor((zombie.Transform.Position.Y - manager.Origin.Position.Y) / manager.cellHeight), 0, manager.floorHeight - 1);
        fallen = manager.floorHeight - 1 - row;
        chosenTip = zombie.GetComponent<FlyZombie>() != null ? flyerTip : !HasShooter(row) ? noShooterTip : RiceCount() < EnoughRice ? riceTip : wallTip;
        for (var i = 0; i < rows.Length; i++) rows[i].Color = i == fallen ? fallenColor : rowColor;
        var strip = rows[Math.Min(fallen, rows.Length - 1)].RectTransform;
        marker.AnchoredPosition = marker.AnchoredPosition with { Y = strip.AnchoredPosition.Y + (strip.SizeDelta.Y - marker.SizeDelta.Y) / 2f };
        Relocalize();
    }

    public void Relocalize()
    {
        if (fallen < 0) return;
        lane.Value = laneText.Format(World, rowNames[Math.Min(fallen, rowNames.Length - 1)].In(World));
        tip.Value = chosenTip.In(World);
    }

    /// <summary>The zombie nearest the farmhouse: the one that reached it.</summary>
    GameObject? Intruder()
    {
        GameObject? nearest = null;
        foreach (var go in World.Objects)
        {
            if (go.Tag != TagManager.zombie || !go.ActiveInHierarchy || go.GetComponent<HealthManager>() is not { currentHealth: > 0 }) continue;
            if (nearest == null || go.Transform.Position.X < nearest.Transform.Position.X) nearest = go;
        }
        return nearest;
    }

    bool HasShooter(int row)
    {
        foreach (var (cell, plant) in manager.Planted)
            if (cell / manager.floorWidth == row && (plant.GetComponent<PlantShooter>() != null || plant.GetComponent<Dragon>() != null)) return true;
        return false;
    }

    int RiceCount()
    {
        var n = 0;
        foreach (var plant in manager.Planted.Values)
            if (plant.GetComponent<Rice>() != null) n++;
        return n;
    }
}
