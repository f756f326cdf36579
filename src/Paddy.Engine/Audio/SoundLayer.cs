namespace Paddy.Engine;

/// <summary>
/// One tone of a sound effect. Times are seconds from the start of the effect; the frequency glides
/// from <see cref="StartHz"/> to <see cref="EndHz"/> over the layer; volume is a fraction of full scale.
/// </summary>
public sealed record SoundLayer(
    Waveform Waveform,
    double StartHz,
    double EndHz,
    double Start,
    double Duration,
    double Attack,
    double Release,
    double Volume);
