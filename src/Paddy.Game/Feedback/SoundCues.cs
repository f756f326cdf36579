using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// Pictures for the battle's sounds that tell something, for players who do not hear them, when the
/// settings ask for them: a note at the field's right edge as the zombies' first wave sets out, a word
/// over a plant each time a zombie bites it, and the row a zombie came through lit red as the battle is
/// lost. The bites show for a moment of game time, the note a little longer; the lost row stays.
/// </summary>
public class SoundCues : Component
{
    internal static SoundCues? instance { get => GamePlatform.Single<SoundCues>(); set => GamePlatform.Register(value); }

    public GameManager manager = null!;
    public GameObject coming = null!;
    /// <summary>One bite word per row of the field, from the bottom row up.</summary>
    public RectTransform[] bites = Array.Empty<RectTransform>();
    /// <summary>A band over the field's width that lies on the row that was lost.</summary>
    public RectTransform breach = null!;
    public float comingSeconds = 3f;
    public float biteSeconds = 0.6f;
    float comingLeft;
    float[] biteLeft = Array.Empty<float>();

    public static SoundCues? Instance => IsAlive(instance) ? instance : null;

    bool On => PlayerSettings.SoundCues(World.Preferences);

    protected override void OnCreated() => instance = this;

    protected override void OnFirstFrame() => biteLeft = new float[bites.Length];

    /// <summary>The zombies' first wave sets out.</summary>
    public void Coming()
    {
        if (!On) return;
        comingLeft = comingSeconds;
        coming.SetActive(true);
    }

    /// <summary>A zombie bit the plant at <paramref name="plant"/>.</summary>
    public void Bitten(Vector3 plant)
    {
        if (!On || Row(plant.Y) is not { } row || row >= biteLeft.Length) return;
        // Over the plant's left shoulder, clear of the zombie that bites it from the right.
        var at = World.MainCamera!.WorldToScreen(plant + new Vector3(-manager.cellWidth * 0.2f, manager.cellHeight * 0.5f, 0f));
        var size = bites[row].SizeDelta;
        bites[row].Place(at.X - size.X / 2f, at.Y - size.Y, size.X, size.Y);
        bites[row].GameObject.SetActive(true);
        biteLeft[row] = biteSeconds;
    }

    /// <summary>A zombie reached the farmhouse along the row at <paramref name="zombie"/>; the first to do so tells.</summary>
    public void Breached(Vector3 zombie)
    {
        if (!On || breach.GameObject.ActiveSelf || Row(zombie.Y) is not { } row) return;
        var camera = World.MainCamera!;
        var topLeft = camera.WorldToScreen(manager.Origin.Position + new Vector3(0f, (row + 1) * manager.cellHeight, 0f));
        var width = manager.floorWidth * manager.cellWidth * camera.PixelsPerUnit;
        breach.Place(topLeft.X, topLeft.Y, width, manager.cellHeight * camera.PixelsPerUnit);
        breach.GameObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        var dt = World.Time.DeltaTime;
        if (comingLeft > 0f && (comingLeft -= dt) <= 0f) coming.SetActive(false);
        for (var row = 0; row < biteLeft.Length; row++)
            if (biteLeft[row] > 0f && (biteLeft[row] -= dt) <= 0f) bites[row].GameObject.SetActive(false);
    }

    int? Row(float y)
    {
        if (manager.Origin == null) return null;
        var row = (int)MathF.Floor((y - manager.Origin.Position.Y) / manager.cellHeight);
        return row >= 0 && row < manager.floorHeight ? row : null;
    }
}
