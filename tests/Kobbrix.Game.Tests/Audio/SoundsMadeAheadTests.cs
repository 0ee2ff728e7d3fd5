using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class SoundsMadeAheadTests
{
    [Fact]
    public void Sounds_started_on_a_worker_are_the_ones_a_world_gets_and_the_same_as_sounds_made_in_place()
    {
        var ahead = new World(1);
        PageSounds.Prepare(ahead);
        var taken = PageSounds.For(ahead);
        var inPlace = PageSounds.For(new World(1));

        Assert.Same(taken, PageSounds.For(ahead));
        Assert.NotSame(taken, inPlace);
        Assert.Equal(inPlace.prestige.samples, taken.prestige.samples);
        Assert.Equal(inPlace.slam.samples, taken.slam.samples);
    }

}
