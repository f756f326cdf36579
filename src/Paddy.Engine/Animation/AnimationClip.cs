namespace Paddy.Engine;

/// <summary>
/// A clip: sprite frames, drawing tracks and events over time. Events name an operation that is
/// called on the components of the animated object when the playhead reaches them.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop)
    {
        if (length <= 0f) throw new ArgumentOutOfRangeException(nameof(length), "a clip needs a positive length");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public List<SpriteKey> Frames { get; } = new();
    public List<Track> Tracks { get; } = new();
    public List<ClipEvent> Events { get; } = new();

    public AnimationClip Frame(float time, Sprite sprite)
    {
        Frames.Add(new SpriteKey(time, sprite));
        Frames.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Frames spaced evenly over the clip.</summary>
    public AnimationClip FramesEvenly(params Sprite[] sprites)
    {
        for (var i = 0; i < sprites.Length; i++) Frame(Length * i / sprites.Length, sprites[i]);
        return this;
    }

    public AnimationClip Key(TrackProperty property, params (float Time, float Value)[] keys) => Key(null, property, keys);

    /// <summary>A track on the object itself (target null) or on a child found by name.</summary>
    public AnimationClip Key(string? target, TrackProperty property, params (float Time, float Value)[] keys)
    {
        Tracks.Add(new Track(target, property, keys.OrderBy(k => k.Time).ToArray()));
        return this;
    }

    /// <summary>An event that calls <paramref name="operation"/> (with no argument, or with <paramref name="argument"/>) at a time of the clip.</summary>
    public AnimationClip Event(float time, string operation, int? argument = null)
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"event '{operation}' lies outside clip '{Name}'");
        Events.Add(new ClipEvent(time, operation, argument));
        Events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

public readonly record struct SpriteKey(float Time, Sprite Sprite);

public readonly record struct ClipEvent(float Time, string Operation, int? Argument = null);

public enum TrackProperty
{
    OffsetX,
    OffsetY,
    Scale,
    ScaleX,
    ScaleY,
    Rotation,
    Alpha,
    Red,
    Green,
    Blue,
}

/// <summary>Keyframes of one drawing property, interpolated linearly and held past the ends.</summary>
public sealed record Track(string? Target, TrackProperty Property, (float Time, float Value)[] Keys)
{
    public float Sample(float time)
    {
        var keys = Keys;
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (time - t0) / (t1 - t0);
        }
        return keys[^1].Value;
    }
}
