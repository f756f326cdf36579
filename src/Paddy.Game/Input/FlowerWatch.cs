using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// On a rice flower: tells the battle's <see cref="FlowerPicker"/> that the flower lies on the field from
/// the moment it appears until it is picked up (the press that sends it flying) or goes.
/// </summary>
public class FlowerWatch : Component, IPointerPressHandler
{
    double laidAt;

    /// <summary>Seconds of game time the flower has lain.</summary>
    public double LainFor => World.Time.Elapsed - laidAt;

    protected override void OnEnabled()
    {
        laidAt = World.Time.Elapsed;
        FlowerPicker.Instance?.Laid(this);
    }

    protected override void OnDisabled() => FlowerPicker.Instance?.Gone(this);

    public void OnPointerPress(PointerEvent e) => FlowerPicker.Instance?.Gone(this);
}
