/*
 * Checks that sounds and other work started ahead of need give the same result as work done in
 * place. Tests start the work, take it through a world or a WorkAhead, and compare either sample
 * data or object identity. Equal samples show that the timing did not change the sound; the same
 * object shows that the prepared work was used and not made again.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class SoundsMadeAheadTests
{
    [Fact]
    public void Sounds_started_on_a_worker_are_the_ones_a_world_gets_and_the_same_as_sounds_made_in_place()
    {
        var ahead = new World(1);
        SoundLibrary.Prepare(ahead);
        var taken = SoundLibrary.For(ahead);
        // This world was never prepared, so its library is made on the spot and serves as the
        // reference.
        var inPlace = SoundLibrary.For(new World(1));

        Assert.Same(taken, SoundLibrary.For(ahead));
        Assert.NotSame(taken, inPlace);
        Assert.Equal(inPlace.coinBurst.samples, taken.coinBurst.samples);
        Assert.Equal(inPlace.splashBolt.samples, taken.splashBolt.samples);
    }

    [Fact]
    public void Content_started_before_its_world_is_what_that_world_takes_and_goes_to_one_world_only()
    {
        var ahead = KobbrixGame.StartContent();
        var world = new World(1);
        ahead.HandTo(world);

        // Compares with a set made here, since samples must not depend on where or when they were
        // made.
        Assert.Equal(PageSounds.Make().slam.samples, PageSounds.For(world).slam.samples);
        Assert.Same(PageSounds.For(world), PageSounds.For(world));
        // Content belongs to the first world it was handed to, so a second hand-over throws.
        Assert.Throws<InvalidOperationException>(() => ahead.HandTo(new World(2)));
    }

    [Fact]
    public void Work_started_ahead_is_made_once_whoever_takes_it_and_a_failure_reaches_the_taker()
    {
        int made = 0;
        // The work returns its own run count. A second run would give some taker 2 and leave made
        // above 1.
        var work = WorkAhead<int>.Started(() => Interlocked.Increment(ref made));
        var takers = Enumerable.Range(0, 8).Select(_ => Task.Run(work.Take)).ToArray();

        Assert.All(takers, t => Assert.Equal(1, t.Result));
        Assert.Equal(1, work.Take());
        Assert.Equal(1, made);
        // Assert.Throws wants the exact type, so the failure must reach the taker as it was thrown
        // and not inside an AggregateException.
        Assert.Throws<InvalidOperationException>(() => WorkAhead<int>.Started(() => throw new InvalidOperationException("broken")).Take());
    }

    [Fact]
    public void The_main_loop_made_side_by_side_is_the_one_made_in_turn_and_so_is_the_boss_loop_after_it()
    {
        // Two generators with the same seed start from the same noise, so a difference can come
        // only from how the tracks are made.
        var inTurn = new Synth(seed: 7101);
        var besides = new Synth(seed: 7101);

        // Has to run before the boss comparison, as it moves both generators on to the state the
        // boss loop starts from.
        Assert.Equal(MusicTracks.Main(inTurn).samples, MusicTracks.Main(besides, sideBySide: true).samples);
        // The boss loop hears the noise the main loop's drums left, so it shows whether they drew it in order.
        Assert.Equal(MusicTracks.Boss(inTurn).samples, MusicTracks.Boss(besides).samples);
    }
}
