/*
 * Lets AutoPlayer play a whole battle and measures how it sounds. The world has Stems as its audio
 * backend, which passes effects to one mixer, music to a second and both to a third, all stepped
 * once for every world step. Each Stem keeps the highest sample of the whole run and one channel
 * of the battle's last two minutes. Loudness then compares the effects with the music, and the
 * mix's peak is held against the mixer's ceiling.
 */
using System.Globalization;
using Paddy.Autoplay;
using Paddy.Content.Sound;
using Paddy.Engine;
using Paddy.Game;
using Xunit.Abstractions;

namespace Paddy.Content.Tests;

/// <summary>
/// The last level as the game plays it, heard through the mixer: the built-in expert wins it, and the
/// effects and the music, each mixed alone as they play, are measured over the battle's last two minutes.
/// </summary>
public sealed class LateBattleMixTests(ITestOutputHelper output)
{
    const int Rate = AudioMixer.SampleRate;
    const double LateSeconds = 120;
    const double MostApart = 4.0;

    [Fact]
    public void Over_a_late_battle_the_music_sits_within_4_LU_of_the_effects_and_the_mix_stays_under_its_ceiling()
    {
        var sound = new Stems();
        var won = new PreferenceData();
        // Progress is written before the world is made, so that it starts with the last level and
        // the last plant already reached. The last plant's index is Length - 1.
        won.Ints[Config.levelDataName] = Config.defaultMaxLevel - 1;
        won.Ints[Config.plantDataName] = GameData.Shipped.Plants.plant.Length - 1;
        var world = new World(GameContent.Settings(new WorldSettings { Seed = 1, Audio = sound, PreferenceStorage = new MemoryPreferenceStorage(won) }));
        GamePlatform.Attach(world);
        GameContent.Install(world);
        var lines = new List<string>();
        var player = new AutoPlayer(world, lines.Add, 1);
        world.LoadScene(GameContent.LoadingScene);
        // The player's first line of output marks the end of the battle. The frame limit turns a
        // battle that never ends into a failure.
        while (lines.Count == 0)
        {
            Assert.True(world.Time.Frame < 200_000, "the battle never ended");
            // The order matters: the player acts, the world steps and starts its sounds, and only
            // then is that step mixed.
            player.Step();
            world.Step();
            sound.Step(world.ActiveSceneIndex == GameContent.BattleScene);
        }

        var effects = Loudness.Integrated(sound.Effects.Late, Rate);
        var music = Loudness.Integrated(sound.Music.Late, Rate);
        output.WriteLine(lines[0]);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"last {LateSeconds} s: effects {effects:0.0} LUFS, music {music:0.0} LUFS; mix peak {sound.Mix.PeakDbfs:0.0} dBFS"));
        // Only a won battle counts, since a lost one could end before the late waves that the test
        // means to measure.
        Assert.Contains("\"won\"", lines[0]);
        Assert.InRange(effects - music, -MostApart, MostApart);
        // The ceiling is turned into dB to match the peak, with 0.01 dB of room for rounding.
        Assert.InRange(sound.Mix.PeakDbfs, double.NegativeInfinity, 20 * Math.Log10(AudioMixer.Ceiling) + 0.01);
    }

    /// <summary>Three mixers that hear the game: the effects alone, the music alone, and both.</summary>
    sealed class Stems : IAudioBackend
    {
        public Stem Effects { get; } = new();
        public Stem Music { get; } = new();
        /// <summary>
        /// A mixer of its own rather than a sum of the other two, so its peak includes whatever the
        /// mixer does when effects and music sound together.
        /// </summary>
        public Stem Mix { get; } = new();

        public void Step(bool inBattle)
        {
            Effects.Step(inBattle);
            Music.Step(inBattle);
            Mix.Step(inBattle);
        }

        public void PlayOneShot(AudioClip clip, float volume)
        {
            Effects.Mixer.PlayOneShot(clip, volume);
            Mix.Mixer.PlayOneShot(clip, volume);
        }

        public void PlayMusic(AudioSource source, AudioClip clip, bool loop, float volume)
        {
            Music.Mixer.PlayMusic(source, clip, loop, volume);
            Mix.Mixer.PlayMusic(source, clip, loop, volume);
        }

        public void StopMusic(AudioSource source)
        {
            Music.Mixer.StopMusic(source);
            Mix.Mixer.StopMusic(source);
        }

        public void SetMusicVolume(AudioSource source, float volume)
        {
            Music.Mixer.SetMusicVolume(source, volume);
            Mix.Mixer.SetMusicVolume(source, volume);
        }
    }

    /// <summary>One mixer, stepped with the world: the peak of all it played, and the last two minutes of battle, one channel.</summary>
    sealed class Stem
    {
        /// <summary>
        /// Rendered once and shared, since all three stems load the same clips.
        /// </summary>
        static readonly Dictionary<string, short[]> Clips = SoundClips.Render();
        /// <summary>
        /// Holds two channels interleaved, hence twice the frames, and is filled anew at each step.
        /// </summary>
        readonly short[] step = new short[MixRender.StepFrames * 2];
        readonly Queue<short[]> late = new();

        public Stem()
        {
            Mixer = SoundClips.Mixer();
            foreach (var (name, pcm) in Clips) Mixer.Load(name, pcm);
        }

        public AudioMixer Mixer { get; }
        int peak;

        /// <summary>The highest sample so far, in dB under full scale.</summary>
        public double PeakDbfs => 20 * Math.Log10(peak / (double)short.MaxValue);

        public short[] Late => late.SelectMany(s => s).ToArray();

        public void Step(bool inBattle)
        {
            Mixer.Mix(step);
            // A new array each time, because the queue keeps it; a reused one would make all the
            // kept steps alike.
            var left = new short[MixRender.StepFrames];
            for (var i = 0; i < left.Length; i++)
            {
                left[i] = step[2 * i];
                // Widened to int first, as Math.Abs throws on the lowest short, -32768.
                peak = Math.Max(peak, Math.Abs((int)left[i]));
            }
            // The peak above counts every scene, but only battle steps are kept for the loudness.
            if (!inBattle) return;
            late.Enqueue(left);
            // At 60 steps a second, 120 seconds are 7200 steps. From the 7201st on, the oldest
            // leaves as each new one comes in.
            if (late.Count > LateSeconds * 60) late.Dequeue();
        }
    }
}
