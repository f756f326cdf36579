using Paddy.Content.Sound;
using Paddy.Engine;

namespace Paddy.Desktop.Audio;

/// <summary>
/// The mix of a headless replay, written to a WAV file: the engine's mixer, as the device would play it, one
/// world step at a time, with the last sounds left to ring out after the battle's end.
/// </summary>
public sealed class AudioRender
{
    const double TailSeconds = 3;

    readonly string path;
    readonly MixRender render;

    public AudioRender(string path)
    {
        this.path = path;
        Mixer = SoundClips.Loaded();
        render = new MixRender(Mixer);
    }

    public AudioMixer Mixer { get; }

    /// <summary>Called after each world step.</summary>
    public void Stepped() => render.Step();

    /// <summary>Writes the file; false, with a line said why, when it cannot be written.</summary>
    public bool Save(TextWriter errors)
    {
        render.Tail(TailSeconds);
        try
        {
            StoredFile.Write(path, render.ToWav());
            return true;
        }
        catch (StorageException e)
        {
            errors.WriteLine($"paddy: --render-audio: {path} could not be written ({e.Message})");
            return false;
        }
    }
}
