using System.Numerics;
using Paddy.Content;
using Paddy.Engine;

namespace Paddy.Autoplay;

/// <summary>
/// One slot of the battle's plant bar as the player sees it: the plant's picture, its price, and its
/// cooldown shade. The shade shrinks in small jumps while the slot cools down and stands still once it
/// is over (a thin sliver may stay), so a shade that has not moved for a moment means ready.
/// </summary>
sealed class BarSlot
{
    const int StillSteps = 15;

    readonly GameObject slot;
    readonly Image overlay;
    float lastFill = -1f;
    long movedAt;
    long blockedUntil;

    public BarSlot(GameObject slot)
    {
        this.slot = slot;
        overlay = ScreenReader.Under(slot, ObjectNames.Overlay)!.GetComponent<Image>()!;
        Picture = ScreenReader.PictureOf(ScreenReader.Under(slot, ObjectNames.Icon));
        Price = ScreenReader.NumberOf(ScreenReader.Under(slot, ObjectNames.Price));
    }

    public string Picture { get; }
    public string Family => Pictures.Family(Picture);
    public PlantRole Role => Pictures.RoleOf(Picture);
    public int Price { get; }
    public Vector2 Centre => ScreenReader.Centre(slot);

    /// <summary>Watches the shade; called every step.</summary>
    public void Watch(long frame)
    {
        var fill = overlay.Enabled ? overlay.FillAmount : 0f;
        if (fill != lastFill)
        {
            lastFill = fill;
            movedAt = frame;
        }
    }

    // A full shade also stands still for a moment right after planting, so only a small still shade means ready.
    public bool Ready(long frame) => frame >= blockedUntil && (lastFill <= 0f || (lastFill < 0.5f && frame - movedAt >= StillSteps));

    /// <summary>The slot refused a press (the counter buzzed): leave it alone for a moment.</summary>
    public void Refused(long frame) => blockedUntil = frame + 30;

    /// <summary>Just planted from: its shade will show at once, but not before the next step.</summary>
    public void Used(long frame) => blockedUntil = frame + StillSteps;
}
