namespace Paddy.Engine;

/// <summary>The world's clock: fixed steps of 1/60 s, scaled by a global time scale.</summary>
public sealed class GameTime
{
    public const float StepSeconds = 1f / 60f;

    /// <summary>0 freezes every wait, movement and routine that counts game time.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game seconds of the current step (step × time scale).</summary>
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
        DeltaTime = StepSeconds * TimeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += StepSeconds;
    }
}
