/*
 * Checks EarlyMade, which can build a value ahead of need and hand it to the first taker, and its
 * use for the sound library.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Rules;

public class EarlyMadeTests
{
    [Fact]
    public void The_first_taker_gets_what_was_started_early_and_later_takers_get_their_own()
    {
        int made = 0;
        // Interlocked is used because the early build may run on another thread than the later
        // one.
        var content = new EarlyMade<object>(() => new { n = Interlocked.Increment(ref made) });
        content.Start();
        // A second Start begins no second build: the final count of 2 is one early build plus one
        // for the second taker.
        content.Start();
        var first = content.Take();
        var second = content.Take();
        Assert.NotSame(first, second);
        Assert.Equal(2, made);
        Assert.Equal("{ n = 1 }", first.ToString());
    }

    [Fact]
    public async Task Without_an_early_start_each_taker_makes_its_own_and_a_started_take_runs_aside()
    {
        var content = new EarlyMade<List<int>>(() => [Environment.CurrentManagedThreadId]);
        // The value records the thread that built it, so this shows that Take without a Start
        // builds on the caller's own thread.
        Assert.Equal(Environment.CurrentManagedThreadId, content.Take()[0]);
        Assert.Single(await content.TakeStarted());
    }

    [Fact]
    public void Sounds_made_early_are_the_sounds_a_world_makes_itself()
    {
        // Early is static; the first For takes what it built and the second builds its own, so the
        // objects differ while their samples match.
        SoundLibrary.Early.Start();
        var early = SoundLibrary.For(new World());
        var own = SoundLibrary.For(new World());
        Assert.NotSame(early, own);
        Assert.Equal(own.coinBurst.samples, early.coinBurst.samples);
        Assert.Equal(own.splashBolt.samples, early.splashBolt.samples);
    }
}
