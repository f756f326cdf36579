using Paddy.Engine;

namespace Paddy.Game;

/// <summary>Sets the background music of a screen; the music-off switch is respected.</summary>
public class MusicMood : Component
{
    public AudioClip music = null!;

    protected override void OnFirstFrame()
    {
        var source = AudioManager.Instance.musicBackground;
        if (source.Clip == music && source.IsPlaying) return;
        source.Stop();
        source.Clip = music;
        if (!AudioManager.Instance.MuteMusic) source.Play();
    }
}
