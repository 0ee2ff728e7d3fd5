/*
 * Checks how playing sources are mixed into a float buffer and how playback time moves on. A
 * typical test builds a world, puts an AudioSource on an object through the Source helper, starts
 * it, then pulls sound with world.Audio.Mix. Constant clips make the expected output plain
 * arithmetic, and the buffer length decides how far playback advances. Other tests let time pass
 * through RunSeconds or MixFrame instead, so the same playback state is seen from the frame clock
 * and from the host side.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static AudioClip Constant(float value, int samples) => new($"const {value}", Enumerable.Repeat(value, samples).ToArray());

    /// <summary>
    /// Clears playOnAwake so that a source made here sounds only once the test calls Play or
    /// PlayOneShot.
    /// </summary>
    private static AudioSource Source(World world, AudioClip? clip, bool loop = false)
    {
        var s = world.CreateObject("Speaker").AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    [Theory]
    [InlineData(0.3f, 0.2f, 0.5f)]
    [InlineData(0.7f, 0.7f, 1f)]
    [InlineData(-0.9f, -0.4f, -1f)]
    public void Two_sources_sum_and_the_sum_is_clamped(float a, float b, float expected)
    {
        var world = new World(1);
        Source(world, Constant(a, 1000)).Play();
        Source(world, Constant(b, 1000)).Play();
        // The buffer is much shorter than the 1000-sample clips, so both sources cover it to the
        // end and one expected value fits all 64 samples.
        var output = new float[64];
        world.Audio.Mix(output);
        Assert.All(output, s => Assert.Equal(expected, s, 4));
    }

    [Fact]
    public void Volume_mute_and_the_master_volume_scale_a_source()
    {
        var world = new World(1);
        var s = Source(world, Constant(0.8f, 1000));
        s.Play();
        var output = new float[8];
        s.volume = 0.5f;
        world.Audio.volume = 0.5f;
        world.Audio.Mix(output);
        // Clip level, source volume and master volume multiply: 0.8 * 0.5 * 0.5 = 0.2.
        Assert.Equal(0.2f, output[0], 4);
        s.mute = true;
        world.Audio.Mix(output);
        Assert.Equal(0f, output[0]);
        // Muting silences the output but leaves the source playing, unlike Pause below.
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void A_paused_source_holds_its_place_and_resumes_from_it()
    {
        var world = new World(1);
        var s = Source(world, Constant(0.5f, 44100));
        s.Play();
        // 4410 frames at 44100 per second is 0.1 s, so one mix moves an unpaused source by exactly
        // that much.
        var output = new float[4410];
        world.Audio.Mix(output);
        s.Pause();
        Assert.False(s.isPlaying);
        world.Audio.Mix(output);
        Assert.All(output, v => Assert.Equal(0f, v));
        Assert.Equal(0.1f, s.time, 4);

        s.UnPause();
        // The master pause must freeze the position too, without touching the source's own state:
        // time stays at 0.1 through this mix and reaches 0.2 only after the next one.
        world.Audio.paused = true;
        world.Audio.Mix(output);
        Assert.Equal(0.1f, s.time, 4);
        world.Audio.paused = false;
        world.Audio.Mix(output);
        Assert.Equal(0.2f, s.time, 4);
    }

    [Fact]
    public void A_loop_wraps_and_a_clip_played_once_ends()
    {
        var world = new World(1);
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 100).Select(i => i / 100f).ToArray());
        var looping = Source(world, ramp, loop: true);
        var once = Source(world, Constant(0.1f, 100));
        looping.Play();
        once.Play();
        // 250 frames run through the 100-sample ramp twice and stop 50 samples into the third
        // pass, hence the time of 50 / 44100. Frame 50 holds ramp value 0.5 plus the 0.1 clip;
        // frame 150 holds the ramp alone, because the other clip ended at frame 100.
        var output = new float[250];
        world.Audio.Mix(output);

        Assert.True(looping.isPlaying);
        Assert.Equal(50f / 44100, looping.time, 6);
        Assert.Equal(0.1f + 0.5f, output[50], 4);
        Assert.Equal(0.5f, output[150], 4);
        Assert.False(once.isPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_ends_on_its_own()
    {
        var world = new World(1);
        var s = Source(world, Constant(0.25f, 44100), loop: true);
        s.Play();
        // The one-shot adds 0.5 * 0.5 = 0.25 to the clip's 0.25 for its 10 frames, so frame 0 is
        // 0.5 and frame 15 is back to 0.25.
        s.PlayOneShot(Constant(0.5f, 10), 0.5f);
        var output = new float[20];
        world.Audio.Mix(output);
        Assert.Equal(0.5f, output[0], 4);
        Assert.Equal(0.25f, output[15], 4);
        // The looping clip is still playing here, so activeVoices counts one-shots and not the
        // source's main clip.
        Assert.Equal(0, world.Audio.mixer.activeVoices);

        s.Stop();
        // With the clip stopped, a one-shot alone is enough to make isPlaying true, and Stop must
        // end it as well.
        s.PlayOneShot(Constant(0.5f, 1000));
        Assert.True(s.isPlaying);
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0, world.Audio.mixer.activeVoices);
    }

    /// <summary>
    /// The clip advances by pitch * clipRate / 44100 samples per output frame. At pitch 1 and 22050
    /// that is 0.5, so 500 samples last 1000 frames.
    /// </summary>
    [Theory]
    [InlineData(2f, 22050, 500)]
    [InlineData(1f, 22050, 1000)]
    [InlineData(1f, 44100, 500)]
    public void Pitch_and_clip_rate_resample_playback(float pitch, int clipRate, int framesToEnd)
    {
        var world = new World(1);
        var s = Source(world, new AudioClip("c", Enumerable.Repeat(0.5f, 500).ToArray(), clipRate));
        s.pitch = pitch;
        s.Play();
        // Stops two frames short of the expected end, then goes two past it, which leaves room for
        // rounding at the boundary.
        world.Audio.Mix(new float[framesToEnd - 2]);
        Assert.True(s.isPlaying);
        world.Audio.Mix(new float[4]);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Without_a_host_pulling_sound_playback_still_runs_on_the_frame_clock()
    {
        var world = new World(1);
        // 22050 samples last 0.5 s, which lies between the 0.4 s and 0.6 s checks.
        var s = Source(world, Constant(0.5f, 22050));
        s.Play();
        world.RunSeconds(0.4f);
        Assert.True(s.isPlaying);
        world.RunSeconds(0.2f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Disabling_a_source_stops_it_and_play_on_awake_starts_it_on_activation()
    {
        var world = new World(1);
        var go = world.CreateObject("Jukebox");
        // The object is switched off before the source is added, so the clip is already set when
        // activation triggers play on awake.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Constant(0.5f, 44100);
        go.SetActive(true);
        Assert.True(s.isPlaying);
        go.SetActive(false);
        Assert.False(s.isPlaying);
        Assert.DoesNotContain(s, world.Audio.sources);
    }

    [Fact]
    public void Mixing_a_frame_carries_fractions_and_allocates_nothing()
    {
        var world = new World(1);
        Source(world, Constant(0.5f, 44100), loop: true).Play();
        // This clip lasts only 0.1 s, so it ends inside the measured loop and the zero-allocation
        // check covers a source finishing too.
        var s = Source(world, Constant(0.5f, 4410));
        s.Play();
        s.PlayOneShot(Constant(0.2f, 44100));
        // 44100 / 144 = 306.25 frames per call: the quarters must add up rather than be dropped.
        int total = world.Audio.MixFrame(1f / 144).Length;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i < 144; i++) total += world.Audio.MixFrame(1f / 144).Length;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 144 * 306.25 = 44100. Dropping the quarters would give 144 * 306 = 44064, far outside
        // the one-frame tolerance for float rounding.
        Assert.InRange(total, 44099, 44101);
    }
}
