using Paddy.Engine;
using static Paddy.Tests.Pcm;

namespace Paddy.Engine.Tests;

/// <summary>The mixer that both the device and a rendered file hear: voices of one clip, the music's fades, the limiter.</summary>
public sealed class AudioMixerTests
{
    const int Rate = AudioMixer.SampleRate;
    const double Amplitude = 0.3;
    static readonly AudioClip Tick = new("tick");
    static readonly AudioClip Tock = new("tock");
    static readonly AudioClip Menu = new("menu");
    static readonly AudioClip Battle = new("battle");

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.004)]
    [InlineData(0.02)]
    public void A_clip_started_again_within_a_few_milliseconds_sounds_once(double later)
    {
        var once = Mixer();
        once.PlayOneShot(Tick, 1f);
        var twice = Mixer();
        twice.PlayOneShot(Tick, 1f);
        var first = Left(twice, later);
        twice.PlayOneShot(Tick, 1f);

        Assert.Equal(Left(once, 0.3), first.Concat(Left(twice, 0.3 - later)));
    }

    [Fact]
    public void A_repeat_asked_for_before_the_first_is_heard_lends_it_the_louder_volume()
    {
        var loud = Mixer();
        loud.PlayOneShot(Tick, 1f);
        var both = Mixer();
        both.PlayOneShot(Tick, 0.5f);
        both.PlayOneShot(Tick, 1f);

        Assert.Equal(Left(loud, 0.3), Left(both, 0.3));
    }

    [Fact]
    public void Another_clip_at_the_same_moment_adds_up_and_a_later_repeat_sounds_again_softer()
    {
        var mixer = Mixer();
        mixer.PlayOneShot(Tick, 1f);
        mixer.PlayOneShot(Tock, 1f);
        var together = Left(mixer, 0.2);
        mixer.PlayOneShot(Tick, 1f);
        var again = Left(mixer, 0.12);

        // The two clips are 180° apart: together they cancel, where one alone would sound.
        Assert.InRange(Peak(together.AsSpan(0, Rate / 10)), 0, 2);
        Assert.InRange(Peak(again), 0.5 * Amplitude * FullScale, 0.7 * Amplitude * FullScale);
    }

    [Fact]
    public void At_most_four_voices_of_a_clip_sound_and_the_oldest_gives_way_without_a_click()
    {
        var mixer = new AudioMixer();
        mixer.Load("drone", Sine(220, Amplitude / 8, 3.0));
        var drone = new AudioClip("drone");
        var left = new List<short>();
        for (var i = 0; i < 6; i++)
        {
            mixer.PlayOneShot(drone, 1f);
            left.AddRange(Left(mixer, 0.4));
        }

        // The starts are whole cycles apart, so the voices add up in phase: after the sixth, four of them.
        var all = left.ToArray();
        Assert.InRange(Peak(Window(all, 2.05, 2.4)), 3.9 * Amplitude / 8 * FullScale, 4 * Amplitude / 8 * FullScale + 2);
        Assert.InRange(LargestStep(left), 0, 2 * Math.PI * 220 * 4 * Amplitude / 8 / Rate * FullScale * 1.2);
    }

    [Fact]
    public void The_limiter_keeps_a_pile_of_loud_clips_under_full_scale_and_lets_a_quiet_one_through_unchanged()
    {
        var mixer = new AudioMixer();
        for (var i = 0; i < 12; i++) mixer.Load($"loud {i}", Sine(200 + 37 * i, 0.9, 0.5));
        for (var i = 0; i < 12; i++) mixer.PlayOneShot(new AudioClip($"loud {i}"), 1f);
        Assert.InRange(Peak(Left(mixer, 0.6)), 0, AudioMixer.Ceiling * FullScale + 1);

        var quiet = Mixer();
        quiet.PlayOneShot(Tick, 1f);
        var heard = Left(quiet, 0.2);
        var clip = Sine(440, Amplitude, 0.1);
        var latency = Enumerable.Range(0, 200).First(i => heard[i] != 0) - 1;
        Assert.Equal(clip, heard.Skip(latency).Take(clip.Length));
    }

    /// <summary>A scene change stops one piece and starts the next: the first fades out and the second in, each over more than 100 ms.</summary>
    [Fact]
    public void Music_fades_out_and_in_at_a_scene_change()
    {
        var mixer = Mixer();
        var source = new World().CreateObject("Music").AddComponent<AudioSource>();
        mixer.PlayMusic(source, Menu, loop: true, 1f);
        var opening = Left(mixer, 1.0);
        mixer.StopMusic(source);
        mixer.PlayMusic(source, Battle, loop: true, 1f);
        var change = Left(mixer, 1.0);

        var full = Amplitude * FullScale;
        // Rising from silence: under a tenth within 10 ms, still short of full at 100 ms, full by 200 ms.
        Assert.InRange(Peak(Window(opening, 0, 0.01)), 0, 0.1 * full);
        Assert.InRange(Peak(Window(opening, 0.09, 0.1)), 0.3 * full, 0.8 * full);
        Assert.InRange(Peak(Window(opening, 0.3, 1.0)), 0.95 * full, full + 1);
        // The menu's piece (440 Hz) dies away while the battle's (660 Hz) comes up: neither jumps.
        Assert.InRange(LargestStep(opening.Concat(change).ToList()), 0, 2 * Math.PI * 660 * 2 * Amplitude / Rate * FullScale * 1.1);
        Assert.InRange(Peak(Window(change, 0.09, 0.1)), 0.3 * full, 1.2 * full);
        Assert.InRange(Peak(Window(change, 0.3, 1.0)), 0.95 * full, full + 1);
    }

    [Fact]
    public void Stopped_music_is_silent_once_faded_and_music_asked_for_early_starts_when_its_clip_is_loaded()
    {
        var mixer = new AudioMixer();
        var source = new World().CreateObject("Music").AddComponent<AudioSource>();
        mixer.PlayMusic(source, Menu, loop: true, 1f);
        Assert.Equal(0, Peak(Left(mixer, 0.5)));

        mixer.Load("menu", Sine(440, Amplitude, 2.0));
        Assert.InRange(Peak(Window(Left(mixer, 0.5), 0.3, 0.5)), 0.95 * Amplitude * FullScale, Amplitude * FullScale + 1);
        mixer.StopMusic(source);
        Assert.Equal(0, Peak(Window(Left(mixer, 0.5), 0.2, 0.5)));
    }

    [Fact]
    public void A_render_holds_the_mix_of_each_step_as_a_stereo_wave_file()
    {
        var mixer = Mixer();
        var render = new MixRender(mixer);
        mixer.PlayOneShot(Tick, 1f);
        for (var i = 0; i < 10; i++) render.Step();
        render.Tail(0.5);

        var wav = render.ToWav();

        Assert.Equal(WavFile.HeaderSize + (10 * MixRender.StepFrames + Rate / 2) * 4, wav.Length);
        Assert.Equal(2, BitConverter.ToInt16(wav, 22));
        Assert.Equal(10 * MixRender.StepFrames + Rate / 2, mixer.Frame);
    }

    static AudioMixer Mixer()
    {
        var mixer = new AudioMixer();
        mixer.Load("tick", Sine(440, Amplitude, 0.1));
        mixer.Load("tock", Sine(440, -Amplitude, 0.1));
        mixer.Load("menu", Sine(440, Amplitude, 2.0));
        mixer.Load("battle", Sine(660, Amplitude, 2.0));
        return mixer;
    }

    /// <summary>The next frames of the mix, its left channel; the right is the same.</summary>
    static short[] Left(AudioMixer mixer, double seconds)
    {
        var stereo = new short[(int)Math.Round(seconds * Rate) * 2];
        mixer.Mix(stereo);
        Assert.All(Enumerable.Range(0, stereo.Length / 2), i => Assert.Equal(stereo[2 * i], stereo[2 * i + 1]));
        return Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i]).ToArray();
    }

    static short[] Window(short[] samples, double from, double to) => samples[(int)(from * Rate)..(int)(to * Rate)];

    static double LargestStep(IReadOnlyList<short> samples) =>
        Enumerable.Range(1, samples.Count - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));

    // A sine with a soft edge of 2 ms at each end, as the synthesiser's clips have.
    static short[] Sine(double hz, double amplitude, double seconds)
    {
        var n = (int)(seconds * Rate);
        var edge = Rate / 500.0;
        return Enumerable.Range(0, n).Select(i => (short)Math.Round(amplitude * FullScale * Math.Sin(2 * Math.PI * hz * i / Rate)
            * Math.Min(1, Math.Min(i, n - 1 - i) / edge))).ToArray();
    }
}
