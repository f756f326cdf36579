/*
 * Writes each backend call as a short text in one shared log, so tests can check the order across
 * shots, music, stops and volume changes.
 */
namespace Paddy.Engine;

/// <summary>Remembers every sound request, in order, for tests to read.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> OneShots { get; } = new();
    public List<string> Log { get; } = new();

    public void PlayOneShot(AudioClip clip, float volume)
    {
        OneShots.Add(clip.Name);
        Log.Add($"shot {clip.Name}");
    }

    public void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume) => Log.Add($"music {clip.Name}");

    public void StopMusic(AudioSource source) => Log.Add("stop");

    /// <summary>
    /// Rounds to at most two decimals, so 0.256 is logged as 0.26 and 1 as 1.
    /// </summary>
    public void SetMusicVolume(AudioSource source, float volume) => Log.Add($"volume {volume:0.##}");

    public void Clear()
    {
        OneShots.Clear();
        Log.Clear();
    }
}
