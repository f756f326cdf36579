namespace Paddy.Engine;

/// <summary>The world's clock: fixed steps of 1/60 s, scaled by a global time scale.</summary>
public sealed class GameTime
{
    public const float StepSeconds = 1f / 60f;

    /// <summary>0 freezes every wait, movement and routine that counts game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// While true, game time stands still as it does at time scale 0, and the time scale keeps its value
    /// for when the hold ends: a hold of the host's or the screen's that does not touch the game's own pause.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Game seconds of the current step (step × time scale, or 0 while held).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Real (unscaled) seconds of simulation since the world started.</summary>
    public double UnscaledElapsed { get; private set; }

    /// <summary>Number of the current step, from 1 for the first.</summary>
    public long Frame { get; private set; }

    internal void Advance()
    {
        Frame++;
        DeltaTime = Held ? 0f : StepSeconds * TimeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += StepSeconds;
    }
}
