namespace Paddy.Engine;

/// <summary>
/// A piece of music in the mixer, for one music source: it fades in from silence, fades out when stopped
/// or replaced, glides to a new volume, and waits silently until its clip has been loaded.
/// </summary>
internal sealed class MusicVoice(object source, string clip, bool loop, float volume, int fadeFrames)
{
    // A volume change glides over this many frames (about 20 ms) rather than jumping.
    const int GlideFrames = 882;

    public object Source { get; } = source;
    public string Clip { get; } = clip;
    public float[]? Samples { get; set; }
    public float Volume { get; set; } = volume;
    public bool Stopping { get; private set; }
    public bool Done => (Stopping && fade <= 0f) || (Samples != null && !loop && position >= Samples.Length);

    /// <summary>How far it has faded in, from 0 to 1.</summary>
    public float Fade => fade;

    readonly float fadeStep = 1f / Math.Max(1, fadeFrames);
    float fade;
    float playing = volume;
    int position;

    public void Stop() => Stopping = true;

    public void AddTo(Span<float> block)
    {
        if (Samples is not { Length: > 0 } samples) return;
        for (var i = 0; i < block.Length && !Done; i++)
        {
            if (position >= samples.Length) position = 0;
            playing += Math.Clamp(Volume - playing, -1f / GlideFrames, 1f / GlideFrames);
            block[i] += samples[position++] * playing * fade;
            fade = Math.Clamp(fade + (Stopping ? -fadeStep : fadeStep), 0f, 1f);
        }
    }
}
