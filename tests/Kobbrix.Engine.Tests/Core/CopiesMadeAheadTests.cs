using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

/// <summary>A scene's templates can have copies made ahead, out of play, that later copies are made from.</summary>
public partial class CopiesMadeAheadTests
{
    private sealed class Tally
    {
        public int awakes;
    }

    private sealed partial class Roller : Component
    {
        public Tally tally = null!;
        public float rolled;
        public int[] marks = { 1, 2, 3 };

        protected internal override void Awake()
        {
            tally.awakes++;
            rolled = world.Random.value;
        }
    }

    private static (World world, GameObject template, Tally tally) Scene(int warm)
    {
        var world = new World(7);
        var tally = new Tally();
        GameObject template = null!;
        world.SetSceneBuilder(w =>
        {
            template = w.CreateTemplate("roller");
            template.CreateChild("wheel");
            template.AddComponent<Roller>().tally = tally;
            template.warmCopies = warm;
        });
        world.LoadScene();
        return (world, template, tally);
    }

    [Fact]
    public void Copies_made_ahead_run_no_game_code_and_leave_the_random_numbers_alone()
    {
        var (world, _, tally) = Scene(warm: 5);
        var (twin, _, _) = Scene(warm: 0);
        Assert.False(world.WarmSpares(3));
        Assert.True(world.WarmSpares(3));
        Assert.True(world.WarmSpares(3));
        Assert.Equal(0, tally.awakes);
        Assert.Equal(twin.Random.value, world.Random.value);
    }

    [Fact]
    public void Copies_made_ahead_serve_later_copies_without_allocating()
    {
        var (world, template, tally) = Scene(warm: 8);
        // Copies already in the scene count toward the copies asked for.
        var first = world.Instantiate(template);
        world.WarmSpares(100);
        // The first few grow the scene's own lists and get the code compiled.
        for (int i = 0; i < 4; i++) world.Instantiate(template);
        world.Step(1f / 60);
        // A copy that allocated would show in every window; the runtime's own one-off work shows in one at most.
        var copies = new GameObject[3];
        var windows = new long[copies.Length];
        for (int i = 0; i < copies.Length; i++)
        {
            long start = GC.GetAllocatedBytesForCurrentThread();
            copies[i] = world.Instantiate(template);
            windows[i] = GC.GetAllocatedBytesForCurrentThread() - start;
        }

        Assert.Contains(0L, windows);
        Assert.Equal(8, tally.awakes);
        Assert.All(copies, c => Assert.Equal(new[] { 1, 2, 3 }, c.GetComponent<Roller>()!.marks));
        Assert.NotSame(template.GetComponent<Roller>()!.marks, copies[0].GetComponent<Roller>()!.marks);
        Assert.DoesNotContain(first, copies);
        // The ninth goes beyond what was made ahead.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Instantiate(template);
        Assert.NotEqual(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_template_may_not_ask_for_more_copies_than_are_kept()
    {
        var (world, _, _) = Scene(warm: World.MaxWarmCopies + 1);
        Assert.Throws<InvalidOperationException>(() => world.WarmSpares(1));
    }
}
