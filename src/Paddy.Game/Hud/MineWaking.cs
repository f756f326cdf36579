using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A mine shows how far it has woken: a groove under it fills from the left over its charge time, in
/// game time from its planting, and goes once the mine is ready to blast. A zombie that eats a mine still
/// waking so meets no blast, and the player can see why.
/// </summary>
public class MineWaking : Component
{
    public ChargedMine mine = null!;
    public GameObject groove = null!;
    public Transform fill = null!;
    /// <summary>The fill's width when full, in world units.</summary>
    public float width;
    float woken;

    public float Share => mine.chargeTime > 0f ? Math.Clamp(woken / mine.chargeTime, 0f, 1f) : 1f;

    protected override void OnEnabled()
    {
        woken = 0f;
        Show();
    }

    protected override void OnFrame()
    {
        if (!groove.ActiveSelf) return;
        woken += World.Time.DeltaTime;
        Show();
    }

    void Show()
    {
        var share = Share;
        var awake = mine.growUp || share >= 1f;
        if (groove.ActiveSelf == awake) groove.SetActive(!awake);
        fill.LocalScale = new Vector3(share, 1f, 1f);
        fill.LocalPosition = new Vector3(-width * (1f - share) / 2f, 0f, 0f);
    }
}
