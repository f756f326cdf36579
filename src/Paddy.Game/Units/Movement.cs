/*
 * Moves the object only when its owner calls Move, so a stunned or biting zombie stands still by
 * not calling it. Slow starts a routine that sets a speed reduction and a tint, and Move subtracts
 * that reduction on every call.
 */
using System.Numerics;
using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Walks its object left at a steady speed when asked, and slows it for a while, tinted, when hit by a slowing shot.</summary>
public class Movement : Component
{
    public bool isSlowing;
    public float movementSpeedReduced;
    public float currentMovementSpeed;
    Color currentColor;
    SpriteRenderer spriteRenderer = null!;
    public Color slowColorFx = new(0.55f, 0.75f, 1f);
    public float movementSpeed;

    protected override void OnCreated()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        // Read before any tint, as the colour to go back to.
        currentColor = spriteRenderer.Color;
    }

    protected override void OnEnabled()
    {
        // Clears what an earlier use of a pooled object left; a stale isSlowing would make Slow
        // ignore every hit.
        isSlowing = false;
        movementSpeedReduced = 0f;
        spriteRenderer.Color = currentColor;
    }

    public void Move()
    {
        currentMovementSpeed = movementSpeed - movementSpeedReduced;
        Transform.Translate(new Vector3(-currentMovementSpeed * World.Time.DeltaTime, 0f, 0f));
    }

    public void Slow(int reducedPercent, float duration)
    {
        if (isSlowing) return;
        StartRoutine(Slowing(reducedPercent, duration));
    }

    IEnumerator<Wait> Slowing(int reducedPercent, float duration)
    {
        isSlowing = true;
        spriteRenderer.Color = slowColorFx;
        // The part taken away, not the speed left: speed 2 at 30 percent gives 0.6, so Move walks
        // at 1.4.
        movementSpeedReduced = movementSpeed * (float)reducedPercent / 100f;
        yield return Wait.Seconds(duration);
        movementSpeedReduced = 0f;
        spriteRenderer.Color = currentColor;
        isSlowing = false;
    }
}
