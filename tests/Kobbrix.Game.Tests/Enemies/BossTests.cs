/*
 * Checks the rules of the plain EnemyBoss: moving in, growing back after a death, and raising the
 * level once it is finally beaten. Each test builds a boss by hand in an EnemyRig world, deals
 * damage through ApplyDamage and advances time past the growth or the change of level. The level,
 * run state and event counts are read from the rig and the static GameManager, which is why the
 * class joins the "GameScene" collection.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class BossTests
{
    /// <summary>
    /// Health, growths and position are set while the object is inactive, so they are in place when
    /// it wakes. The 1.2 s then cover the move from z = 32 to z = 20, and the boss is returned
    /// ready to be hit.
    /// </summary>
    private static EnemyBoss Boss(EnemyRig rig, int growths)
    {
        var go = rig.world.CreateObject("TestBoss");
        go.layer = CONSTANTS.LAYER_ENEMY_BOSS;
        go.SetActive(false);
        go.transform.position = new Vector3(0f, 0f, 32f);
        go.AddComponent<BoxCollider>().size = new Vector3(4f);
        var boss = go.AddComponent<EnemyBoss>();
        boss.maxHealth = 100;
        boss.numberOfGrowAfterDestroyed = growths;
        go.SetActive(true);
        rig.world.Advance(1.2f);
        return boss;
    }

    [Fact]
    public void ABossMovesInAndBecomesHittable()
    {
        var rig = new EnemyRig();
        var boss = Boss(rig, 0);

        Assert.Equal(new Vector3(0f, 0f, 20f), boss.transform.position);
        Assert.True(boss.shootable);
    }

    [Fact]
    public void ABossFinishedAfterTheTankFellRaisesTheLevelOnlyWhenTheRunContinues()
    {
        var rig = new EnemyRig();
        GameManager.StartGame();
        var boss = Boss(rig, 0);
        // The run ends before the boss dies, so the level rise is held back: the level stays 1
        // during game over and becomes 2 only after ContinueGame has brought the run back to play.
        GameManager.SetGameOver();

        boss.ApplyDamage(100, "100");
        rig.world.Advance(0.5f);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.Equal(1, rig.Levels.currentLevel);

        GameManager.ContinueGame();
        rig.world.Advance(1.5f);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.Equal(2, rig.Levels.currentLevel);
    }

    [Fact]
    public void AGrowingBossSurvivesItsFirstDeathAndDiesAtTheSecond()
    {
        var rig = new EnemyRig();
        var boss = Boss(rig, 1);

        boss.ApplyDamage(100, "100");
        Assert.True(boss.gameObject.activeSelf);
        Assert.False(boss.shootable);
        var bullet = rig.Shoot(boss, 50);
        // A boss that is growing cannot be shot, so the bullet must have counted no hit.
        Assert.Equal(0, bullet.hits);

        rig.world.Advance(3.6f);
        Assert.True(boss.shootable);
        Assert.Equal(100, boss.currentHealth);
        Assert.Equal(3.5f, boss.transform.localScale.X, 2);
        // The first death refills the health and enlarges the boss but counts neither as a kill
        // nor as a level won; only the second one does both.
        Assert.Equal(0, rig.Count("ShootTotal"));
        Assert.Equal(1, rig.Levels.currentLevel);

        boss.ApplyDamage(100, "100");
        Assert.False(boss.gameObject.activeSelf);
        Assert.Equal(1, rig.Count("ShootTotal"));
        Assert.Equal(2, rig.Levels.currentLevel);
    }

    [Fact]
    public void RammingDuringAGrowthDoesNotUseUpAnotherGrowth()
    {
        var rig = new EnemyRig();
        var boss = Boss(rig, 2);

        boss.ApplyDamage(100, "100");
        // This blow lands while the first growth is still running. Only the first death may take a
        // growth, so 2 becomes 1 and not 0.
        boss.ApplyDamage(500, "500");
        rig.world.Advance(3.6f);

        Assert.Equal(1, boss.numberOfGrowAfterDestroyed);
        Assert.True(boss.gameObject.activeSelf);
    }
}
