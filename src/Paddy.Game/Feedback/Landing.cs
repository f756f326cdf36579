using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>
/// A plant lands on its cell with a puff of soil at its feet and a little squash, pressed into the ground
/// and springing back up, by drawing only. In game time.
/// </summary>
public class Landing : Component
{
    const float Seconds = 0.35f;

    // The squash's width and height over its time.
    static readonly Track Wide = new(null, TrackProperty.ScaleX, new[] { (0f, 1.25f), (0.4f, 0.92f), (0.7f, 1.03f), (1f, 1f) });
    static readonly Track Tall = new(null, TrackProperty.ScaleY, new[] { (0f, 0.7f), (0.4f, 1.1f), (0.7f, 0.97f), (1f, 1f) });

    public Template soilPuff = null!;
    /// <summary>Where the puff rises, from the plant's position.</summary>
    public Vector2 feet;

    SpriteRenderer sprite = null!;
    float time = -1f;

    protected override void OnCreated() => sprite = GetComponent<SpriteRenderer>()!;

    protected override void OnEnabled()
    {
        time = 0f;
        sprite.Look = new SpriteLook(Vector2.Zero, Squash(0f), 0f);
        World.Pool.Spawn(soilPuff, Transform.Position + new Vector3(feet, 0f));
    }

    protected override void OnFrame()
    {
        if (time < 0f) return;
        time += World.Time.DeltaTime;
        if (time >= Seconds)
        {
            time = -1f;
            sprite.Look = SpriteLook.Plain;
            return;
        }
        sprite.Look = new SpriteLook(Vector2.Zero, Squash(time / Seconds), 0f);
    }

    static Vector2 Squash(float t) => new(Wide.Sample(t), Tall.Sample(t));
}
