/*
 * Tests what sets the special enemy kinds apart: charging, teleporting, dodging, gates with two
 * posts, blasts, gunners and snake waves. Single enemies come from the master pool through Take,
 * while gates and snakes are spawned by a copy of a wave from the level list, since their score
 * and clean-up involve that wave. The tests then place the enemy inside or before the detector,
 * hit it through the rig and step the world. Several switch an enemy off and on again, because
 * pooled objects are reused and must not carry state over from their last life.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class EnemyKindTests
{
    /// <summary>
    /// Takes an enemy of the given kind from its pool, places it and runs one frame so that the
    /// scene reacts to the new position. T must match the component on the pooled object; otherwise
    /// the result is null despite its type.
    /// </summary>
    private static T Take<T>(EnemyRig rig, NormalType kind, Vector3 at) where T : Enemy
    {
        var go = GameManager.instance!.masterPoolManagerInstance!.GetNormalEnemyType(kind)!;
        go.transform.position = at;
        rig.world.Step(1f / 60);
        return go.GetComponent<T>()!;
    }

    [Fact]
    public void TheChargerStandsForTwoSecondsThenRushesAndAReusedOneMovesAtItsOwnSpeedWithoutBlinking()
    {
        var rig = new EnemyRig();
        var angry = Take<EnemyAngry>(rig, NormalType.EnemyAngry, EnemyRig.InsideDetector);
        Assert.True(angry.shootable);
        Assert.Equal(EnemyTuning.AngrySpeed, angry.currentEnemySpeed);

        // One hit starts the charge; the damage of 1 is kept small so that the enemy lives through
        // it.
        rig.Shoot(angry, 1);
        Assert.True(angry.isChargingForward);
        Assert.True(angry.enemyAngryChargeInstance!.chargeImages.TrueForAll(i => i.activeSelf));
        float z = angry.transform.position.Z;
        // Checks both sides of the two-second mark: at 1.9 seconds it has not moved, at 2.1 it
        // rushes.
        rig.world.Advance(1.9f);
        Assert.Equal(z, angry.transform.position.Z, 3);
        rig.world.Advance(0.2f);
        Assert.False(angry.isChargingForward);
        Assert.Equal(EnemyAngry.RushSpeed, angry.currentEnemySpeed);
        float before = angry.transform.position.Z;
        rig.world.Advance(0.1f);
        // Between 4.5 and 5.5 units in a tenth of a second, so a rush of roughly 50 units per
        // second towards lower Z.
        Assert.InRange(before - angry.transform.position.Z, 4.5f, 5.5f);

        // Switching the object off and on stands for a trip through the pool. The charge images
        // must go out at once, and the new life must start at the normal speed, not the rush
        // speed.
        angry.gameObject.SetActive(false);
        Assert.False(angry.enemyAngryChargeInstance.chargeImages.Exists(i => i.activeSelf));
        angry.transform.position = EnemyRig.InsideDetector;
        angry.gameObject.SetActive(true);
        rig.world.Step(1f / 60);
        Assert.Equal(EnemyTuning.AngrySpeed, angry.currentEnemySpeed);
        Assert.False(angry.shouldBlinkWhenShot);
        rig.Shoot(angry, 1);
        // Two frames or so after the hit, a blink would still show as an emission colour other
        // than black.
        rig.world.Advance(0.03f);
        Assert.Equal(Color.black, angry.myRenderer!.material.emissionColor);
    }

    [Fact]
    public void TheBlinkerTeleportsOnItsFourthHitThenItsNinthAndIgnoresSidekickShots()
    {
        var rig = new EnemyRig();
        var portal = Take<EnemyPortal>(rig, NormalType.EnemyPortal, EnemyRig.InsideDetector);
        // Enough health to live through all ten hits.
        portal.maxHealth = 1000000;
        portal.enemySpeed = 1f;
        // The starting count decides the pattern: from 1, the first teleport comes after four hits
        // and the next after five more, at the ninth.
        portal.currentHitCount = 1;
        var teleports = new List<int>();
        for (int hit = 1; hit <= 10; hit++)
        {
            rig.Shoot(portal, 1);
            // A teleport shows as a speed of zero. The test sets the speed back to 1 so that the
            // next teleport can be seen as well.
            if (portal.enemySpeed == 0f)
            {
                teleports.Add(hit);
                portal.enemySpeed = 1f;
            }
        }
        Assert.Equal(new[] { 4, 9 }, teleports);

        var again = rig.world.CreateObject("Sidekick Shot");
        // Only the layer makes this a sidekick shot; it lies right on the enemy, so a hit count of
        // 0 means that the contact was ignored.
        again.layer = CONSTANTS.LAYER_BULLETS_SIDEKICK;
        again.transform.position = portal.transform.position;
        again.AddComponent<SphereCollider>().radius = 0.3f;
        var counted = again.AddComponent<TestBullet>();
        rig.world.Step(1f / 60);
        Assert.Equal(0, counted.hits);
    }

    [Fact]
    public void TheCoinImpDodgesAtNinetyEightyFiveAndEightyPercentAndSwitchesSidesEachTime()
    {
        var rig = new EnemyRig();
        var cheeky = Take<EnemyCheeky>(rig, NormalType.EnemyCheeky, EnemyRig.BeforeDetector);
        cheeky.maxHealth = 100;
        var dodges = new List<(int health, int side)>();
        for (int hit = 0; hit < 4; hit++)
        {
            int side = cheeky.direction;
            // Four shots of 5 take the health from 100 to 95, 90, 85 and 80. The first changes
            // nothing; each of the others flips the direction, ending at -1.
            rig.Shoot(cheeky, 5);
            if (cheeky.direction != side) dodges.Add((cheeky.currentHealth, cheeky.direction));
        }
        Assert.Equal(new[] { (90, -1), (85, 1), (80, -1) }, dodges);
        rig.world.Advance(0.6f);
        // The last dodge went to side -1, so the enemy ends up at negative X.
        Assert.InRange(cheeky.transform.position.X, -4f, -3f);
    }

    [Fact]
    public void DestroyingOnePostSwitchesTheGateBeamOffAtOnceAndScoresForTheGatesWave()
    {
        var rig = new EnemyRig();
        // Index 4 is the fifth level. The wave is cloned so that spawning and scoring leave the
        // template as it was.
        var wave = rig.world.Instantiate(GameManager.instance!.levelManagerInstance!.levelWaveManagerList[4].wavesList
            .SelectMany(g => g.manualWaves).OfType<EnemyWaveManager>().First(w => w.enemyType[0] == NormalType.EnemyLazerGateLong));
        wave.SpawnEnemy(GameManager.instance.masterPoolManagerInstance!, false);
        var gate = wave.enemySpawnerLocation[0].activeEnemy!.GetComponent<EnemyLaserGate>()!;
        gate.transform.position = EnemyRig.InsideDetector;
        rig.world.Step(1f / 60);
        Assert.Equal(2, gate.laserGateChildrens.Count);
        Assert.True(gate.lazerGateBullet!.gameObject.activeSelf);

        var post = gate.laserGateChildrens[0];
        // Damage equal to the remaining health is just enough to destroy the post. No frame runs
        // before the checks, so the beam must go out within this very call.
        post.ApplyDamage(post.currentHealth, "x");

        Assert.False(post.gameObject.activeSelf);
        Assert.False(gate.lazerGateBullet.gameObject.activeSelf);
        Assert.True(gate.laserGateChildrens[1].gameObject.activeSelf);
        // One post is one kill, for the event and for the wave's own count, although the other
        // post still stands.
        Assert.Equal(1, rig.Count("ShootTotal"));
        Assert.Equal(1, wave.numberOfChildrenEnemyDestroyed);
    }

    [Fact]
    public void AGateWithBothPostsShotDownGoesBackToItsPoolAndItsWaveLeavesTheScene()
    {
        var rig = new EnemyRig();
        var template = GameManager.instance!.levelManagerInstance!.levelWaveManagerList[4].wavesList
            .SelectMany(g => g.manualWaves).OfType<EnemyWaveManager>().First(w => w.enemyType[0] == NormalType.EnemyLazerGateLong);
        // Runs a fresh wave from the same template, so the second call shows what the pool hands
        // out after the first gate is finished.
        EnemyLaserGate SpawnGate(out EnemyWaveManager wave)
        {
            wave = rig.world.Instantiate(template);
            wave.SpawnEnemy(GameManager.instance!.masterPoolManagerInstance!, false);
            var gate = wave.enemySpawnerLocation[0].activeEnemy!.GetComponent<EnemyLaserGate>()!;
            gate.transform.position = EnemyRig.InsideDetector;
            rig.world.Step(1f / 60);
            return gate;
        }

        var gate = SpawnGate(out var wave);
        foreach (var post in gate.laserGateChildrens) post.ApplyDamage(post.currentHealth, "x");
        rig.world.Step(1f / 60);
        Assert.False(gate.gameObject.activeSelf);
        // Gives the wave time to remove itself. The gate belongs to the pool and must outlive the
        // wave that spawned it.
        rig.world.Advance(6.5f);
        Assert.True(wave.gameObject.IsDestroyed);
        Assert.False(gate.gameObject.IsDestroyed);

        var next = SpawnGate(out _);
        // The very same gate comes back, with both posts and the beam switched on again.
        Assert.Same(gate, next);
        Assert.True(next.laserGateChildrens.TrueForAll(p => p.gameObject.activeSelf));
        Assert.True(next.lazerGateBullet!.gameObject.activeSelf);
    }

    [Fact]
    public void ABombsBlastHurtsTheEnemiesAroundIt()
    {
        var rig = new EnemyRig();
        int bombHits = 0;
        EventManager.StartListening(EventNames.M_SHOOT_ENEMY_BOMB_TOTAL, () => bombHits++);
        // One enemy stands 2 units from the bomb and one 9 units away, to test both sides of the
        // blast radius. Their high health keeps them alive, so the damage can be read.
        var near = rig.Enemy(EnemyRig.InsideDetector + new Vector3(2f, 0f, 0f), 100000);
        var far = rig.Enemy(EnemyRig.InsideDetector + new Vector3(9f, 0f, 0f), 100000);
        var bomb = Take<EnemyBomb>(rig, NormalType.EnemyBomb, EnemyRig.InsideDetector);
        bomb.enemySpeed = 0f;

        bomb.DestroyEnemy();
        rig.world.Advance(0.1f);

        Assert.Equal(1, bombHits);
        Assert.True(near.currentHealth < near.enemyHP);
        Assert.Equal(far.enemyHP, far.currentHealth);
    }

    [Fact]
    public void AGunnerLeavingTheFieldStopsFiringAndComingBackStartsItsFlashesAndGunOnce()
    {
        var rig = new EnemyRig();
        var gunner = Take<EnemyShoot>(rig, NormalType.EnemyShoot, EnemyRig.InsideDetector);
        // With no speed of its own, the gunner crosses the detector's edge only when the test
        // moves it.
        gunner.enemySpeed = gunner.currentEnemySpeed = 0f;
        rig.world.Advance(0.6f);
        var gun = gunner.enemyGunInstance!;
        Assert.True(gun.activateShooting);
        Assert.True(gunner.IsInvoking(nameof(EnemyShoot.ChargingBeforeShoot)));

        gunner.transform.position = EnemyRig.BeforeDetector;
        rig.world.Step(1f / 60);
        Assert.False(gun.activateShooting);
        // Without a name, IsInvoking covers all pending calls of the gunner, so neither a flash
        // nor a delayed start may remain.
        Assert.False(gunner.IsInvoking());

        gunner.transform.position = EnemyRig.InsideDetector;
        rig.world.Step(1f / 60);
        // Coming back does not start the gun in the same frame; it starts after a delay that ends
        // within the next 0.6 seconds.
        Assert.False(gun.activateShooting);
        rig.world.Advance(0.6f);
        Assert.True(gun.activateShooting);
        Assert.True(gunner.IsInvoking(nameof(EnemyShoot.ChargingBeforeShoot)));
    }

    [Fact]
    public void ASnakeWaveSaysSoInTheLog()
    {
        var rig = new EnemyRig();
        var lines = new List<string>();
        var sink = rig.world.LogSink;
        // Records each message and still passes it on to the previous sink.
        rig.world.LogSink = (level, m) => { lines.Add(m); sink(level, m); };
        var snake = rig.world.Instantiate(GameManager.instance!.levelManagerInstance!.levelWaveManagerList[0].wavesList
            .SelectMany(g => g.manualWaves).OfType<EnemyWaveSnakesManager>().First());

        snake.SpawnEnemy(GameManager.instance.masterPoolManagerInstance!, false);

        // Compares the whole line, including the space at its end.
        Assert.Contains("spawning galaga ", lines);
    }
}
