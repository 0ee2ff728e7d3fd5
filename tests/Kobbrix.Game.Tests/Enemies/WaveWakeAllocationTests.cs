using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class WaveWakeAllocationTests
{
    // Where the level puts a wave it spawns.
    private static readonly Vector3 WavePosition = new(0f, 0f, 32f);

    /// <summary>Wave templates of every way a wave wakes: plain and mixed formations, snakes, gunners, gates and props.</summary>
    public static TheoryData<string> WaveKinds => new()
    {
        "Wave Line5Mixed", "Wave SnakeLeft", "Wave Gunners", "Wave GateLeft", "Wave Hoppers", "Wave Divers", "Props Capsules", "Props Crates", "Props Campfires",
    };

    [Theory]
    [MemberData(nameof(WaveKinds))]
    public void A_wave_woken_again_from_its_reused_copy_allocates_nothing(string name)
    {
        var world = GameWorld.CreateRestarted(3, arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, 1));
        // The main screen makes its copies ahead before the run, as a player's first seconds there do.
        world.Advance(3f);
        // Only this wave comes, against a tank that cannot fall.
        world.StartQuietRun(hitPoints: 1_000_000_000);
        GameManager.instance!.playerInstance!.isInvincible = true;
        var template = world.SceneTemplates.Single(t => t.name == name).GetComponent<WaveManager>()!;
        // The first lives take the copies and enemies made ahead and compile the code; a later wave of the same kind
        // wakes one of them again.
        var lives = new List<WaveManager>();
        for (int life = 0; life < 2; life++) lives.Add(Live(world, template));

        long before = GC.GetAllocatedBytesForCurrentThread();
        var wave = Wake(world, template);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains(wave, lives);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.Equal(0, allocated);
    }

    // The wave spawned as the level spawns it, and its first frames, in which its enemies start.
    private static WaveManager Wake(World world, WaveManager template)
    {
        var wave = world.Instantiate(template);
        wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, false);
        wave.transform.position = WavePosition;
        world.RunFrames(10);
        return wave;
    }

    private static WaveManager Live(World world, WaveManager template)
    {
        var wave = Wake(world, template);
        Assert.True(world.RunUntil(() => wave.gameObject.IsDestroyed, 60 * 60), $"{template.name} never left the field");
        world.Advance(1f);
        return wave;
    }
}
