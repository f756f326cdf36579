namespace Paddy.Engine;

/// <summary>One effect sounding in the mixer: its clip, how far it has played, its volume, and a fade once it must give way.</summary>
internal sealed class EffectVoice(string clip, float[] samples, float volume, long start)
{
    public string Clip { get; } = clip;
    public long Start { get; } = start;
    public float Volume { get; set; } = volume;
    public bool Done => position >= samples.Length || fade <= 0f;

    int position;
    float fade = 1f;
    float fadeStep;

    /// <summary>Fades it out over the given frames, so that cutting it short does not click.</summary>
    public void GiveWay(int frames) => fadeStep = -1f / Math.Max(1, frames);

    /// <summary>Adds its next samples into the block.</summary>
    public void AddTo(Span<float> block)
    {
        for (var i = 0; i < block.Length && !Done; i++)
        {
            block[i] += samples[position++] * Volume * fade;
            fade += fadeStep;
        }
    }
}
