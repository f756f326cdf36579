using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// The first levels' hints, each shown once until the help page brings them back: how to plant, at the
/// start of the first level; how to collect rice flowers, when the first one lies on the field; how to use
/// the shovel, a while into the second level. A hint goes when its lesson is done or after a while,
/// and it never takes the pointer. It names the keys or buttons of the device the player used last.
/// </summary>
public class HintGuide : Component, ILocalized
{
    public GameObject card = null!;
    public Text text = null!;
    /// <summary>Arrows whose tip is at the middle of their top (up) or bottom (down) edge.</summary>
    public RectTransform arrowUp = null!;
    public RectTransform arrowDown = null!;
    /// <summary>Screen points the up arrow shows for the plant and shovel hints: the foot of the bar's first card, and the shovel.</summary>
    public Vector2 barPoint;
    public Vector2 shovelPoint;
    /// <summary>From one card of the bar to the next, in reference pixels.</summary>
    public float slotStep;
    /// <summary>The kind the help says to plant first: the planting hint shows its card, or the first card when it is not in the bar.</summary>
    public int firstKind;
    public float startDelay;
    public float shovelDelay;
    public float showSeconds;
    public DeviceText plantHint = null!;
    public DeviceText riceHint = null!;
    public DeviceText shovelHint = null!;
    static readonly BattleHint[] Hints = Enum.GetValues<BattleHint>();
    BattleHint? current;
    RiceFlower? flower;
    float elapsed;
    float shownFor;
    InputDevice device;

    protected override void OnFrame()
    {
        var dt = World.Time.DeltaTime;
        if (current is { } hint)
        {
            shownFor += dt;
            if (shownFor >= showSeconds || Learnt(hint)) Hide();
            else if (hint == BattleHint.RiceFlower) PointDownAt(flower!.Transform.Position);
            if (World.Focus.LastDevice != device) Relocalize();
            return;
        }
        elapsed += dt;
        foreach (var h in Hints)
        {
            if (PlayerSettings.HintSeen(World.Preferences, h) || !Due(h)) continue;
            Show(h);
            return;
        }
    }

    bool Due(BattleHint hint)
    {
        var level = GameManager.Instance.CurrentLevel;
        switch (hint)
        {
            case BattleHint.Plant:
                return level == 0 && elapsed >= startDelay;
            case BattleHint.RiceFlower:
                if (level > 1) return false;
                flower = World.FindObjectOfType<RiceFlower>();
                return flower is { isDone: false };
            default:
                return level == 1 && elapsed >= shovelDelay;
        }
    }

    bool Learnt(BattleHint hint) => hint switch
    {
        BattleHint.Plant => GameManager.Instance.Planted.Count > 0,
        // Picked up, or gone by itself at the end of its life.
        BattleHint.RiceFlower => flower is not { isDone: false } || !flower.GameObject.ActiveSelf,
        _ => false,
    };

    void Show(BattleHint hint)
    {
        current = hint;
        shownFor = 0f;
        PlayerSettings.SetHintSeen(World.Preferences, hint);
        Relocalize();
        card.SetActive(true);
        arrowUp.GameObject.SetActive(hint != BattleHint.RiceFlower);
        arrowDown.GameObject.SetActive(hint == BattleHint.RiceFlower);
        if (hint == BattleHint.RiceFlower) PointDownAt(flower!.Transform.Position);
        else PointUpAt(hint == BattleHint.Plant ? barPoint + new Vector2(FirstCard() * slotStep, 0f) : shovelPoint);
    }

    int FirstCard()
    {
        var kinds = GameManager.Instance.SelectPlantIndex;
        for (var s = 0; s < kinds.Count; s++)
            if (kinds[s] == firstKind) return s;
        return 0;
    }

    public void Relocalize()
    {
        if (current is not { } hint) return;
        device = World.Focus.LastDevice;
        text.Value = (hint switch
        {
            BattleHint.Plant => plantHint,
            BattleHint.RiceFlower => riceHint,
            _ => shovelHint,
        }).In(World);
    }

    void Hide()
    {
        current = null;
        card.SetActive(false);
        arrowUp.GameObject.SetActive(false);
        arrowDown.GameObject.SetActive(false);
    }

    void PointUpAt(Vector2 screen)
    {
        var size = arrowUp.SizeDelta;
        arrowUp.AnchoredPosition = new Vector2(screen.X - size.X / 2f, screen.Y);
    }

    void PointDownAt(Vector3 world)
    {
        var screen = World.MainCamera!.WorldToScreen(world);
        var size = arrowDown.SizeDelta;
        // The tip stays a little above the flower, so the flower itself is not hidden.
        arrowDown.AnchoredPosition = new Vector2(screen.X - size.X / 2f, screen.Y - size.Y - 36f);
    }
}
