using Paddy.Engine;

namespace Paddy.Content.Sound;

/// <summary>Every clip of the game's sound book, synthesised, by name: what the mixer plays.</summary>
public static class SoundClips
{
    public static Dictionary<string, short[]> Render()
    {
        var clips = new Dictionary<string, short[]>(StringComparer.Ordinal);
        foreach (var (name, recipe) in SoundBook.Effects) clips[name] = Synthesizer.Render(recipe);
        foreach (var (name, recipe) in SoundBook.Music) clips[name] = Synthesizer.Render(recipe);
        return clips;
    }

    /// <summary>A mixer set as the sound book says, its clips still to load.</summary>
    public static AudioMixer Mixer() => new() { MusicGain = SoundBook.MusicGain };

    /// <summary>A mixer with every clip loaded.</summary>
    public static AudioMixer Loaded()
    {
        var mixer = Mixer();
        foreach (var (name, pcm) in Render()) mixer.Load(name, pcm);
        return mixer;
    }
}
