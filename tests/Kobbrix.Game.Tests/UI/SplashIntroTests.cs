/*
 * Plays the launch card in 1/60-second steps and compares the title, coin and bolt with their
 * resting places, first on the way in and then after arrival. The local Run both moves the time on
 * and notes when each sound is first heard, so all stepping up to the sound checks must go through
 * it. The second test needs no scene and compares the peak levels of the sound clips.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>The launch card moves: the title drops in, the coin and the bolt slide in from the sides, each with its sound.</summary>
[Collection("GameScene")]
public class SplashIntroTests
{
    [Fact]
    public void The_title_coin_and_bolt_arrive_one_after_the_other_with_their_sounds_and_rest_in_place()
    {
        var world = GameWorld.Install();
        var intro = world.FindObjectOfType<SplashIntro>()!;
        var title = intro.title!;
        var coin = intro.coin!;
        var bolt = intro.bolt!;
        // Read before the first step, while the pieces still stand at their resting places. Later
        // positions are judged against these.
        var rest = (title.anchoredPosition, coin.anchoredPosition, bolt.anchoredPosition);
        var heard = new List<(float at, AudioClip clip)>();
        var sources = SoundManager.instance!.audioSourceArray;

        void Run(float seconds)
        {
            // Rounding gives whole frames in spite of float error: 0.1 seconds is 6 frames and 2.2
            // seconds is 132.
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            {
                world.Step(1f / 60);
                foreach (var s in sources)
                    if (s!.isPlaying && s.clip is { } c && !heard.Exists(h => h.clip == c)) heard.Add((world.Time.time, c));
            }
        }

        Run(0.1f);
        Assert.True(title.anchoredPosition.Y > rest.Item1.Y + 100f && title.transform.localScale.X < 0.5f, "the title is not on its way in");
        Assert.True(coin.anchoredPosition.X < rest.Item2.X - 300f && bolt.anchoredPosition.X > rest.Item3.X + 300f, "the coin and bolt do not start off to the sides");
        Assert.Equal(Vector3.Zero, coin.transform.localScale);

        Run(2.2f);
        // After 2.3 seconds in all, the pieces have arrived but the card is still up.
        Assert.Equal(GameState.LoadingState, GameManager.CurrentState);
        Assert.Equal(rest.Item1, title.anchoredPosition);
        Assert.Equal(rest.Item2.X, coin.anchoredPosition.X, 1);
        Assert.Equal(rest.Item3.X, bolt.anchoredPosition.X, 1);
        // Once in place the icons only bob up and down.
        Assert.InRange(coin.anchoredPosition.Y, rest.Item2.Y - 0.5f, rest.Item2.Y + intro.bobHeight + 0.5f);
        foreach (var t in new[] { title.transform, coin.transform, bolt.transform })
            Assert.Equal(1f, t.localScale.X, 2);
        Assert.Equal([intro.titleSound, intro.coinSound, intro.boltSound], heard.Select(h => h.clip));
        // Clips first heard in the same frame would share one time, so the strict order proves a
        // gap between the sounds.
        Assert.True(heard[0].at < heard[1].at && heard[1].at < heard[2].at);

        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.MenuState, 300), "the card never opened the main screen");
    }

    [Fact]
    public void The_cards_new_sounds_are_no_louder_than_the_other_interface_sounds()
    {
        var sounds = SoundLibrary.For(new World(1, ServiceHub.ForTests()));
        // The absolute value makes negative swings of the wave count too.
        static float Peak(AudioClip c) => c.samples.Max(MathF.Abs);
        float loudest = new[] { sounds.titleMesh, sounds.titleBounce, sounds.cancel, sounds.coinBurst }.Concat(sounds.taps).Max(Peak);
        // The lower bound catches a silent clip, which would pass as not too loud.
        Assert.InRange(Peak(sounds.splashCoin), 0.05f, loudest);
        Assert.InRange(Peak(sounds.splashBolt), 0.05f, loudest);
    }
}
