namespace Paddy.Engine;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>White noise, low-pass filtered at the tone's frequency.</summary>
    Noise,
}
