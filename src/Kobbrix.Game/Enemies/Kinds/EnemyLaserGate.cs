using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The laser gate: two posts with a beam between them; destroying one post switches the beam off.</summary>
public partial class EnemyLaserGate : Enemy
{
    /// <summary>The beam between the posts.</summary>
    public BulletEnemyLazer? lazerGateBullet;
    /// <summary>The posts, found among the children when the gate is created.</summary>
    public List<EnemyLaserGateChildren> laserGateChildrens = new();

    public override void OnAwakeFunction()
    {
        FindPosts();
        if (lazerGateBullet == null) throw new InvalidOperationException($"{name} has no beam.");
    }

    // Found with the copy too (a pool makes its gates out of play), so the gate's first wake has the room for them.
    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        FindPosts();
    }

    private void FindPosts()
    {
        laserGateChildrens.Clear();
        gameObject.GetComponentsInChildren(laserGateChildrens, true);
    }

    public override void ExtraFunctionOnEnable()
    {
        for (int i = 0; i < laserGateChildrens.Count; i++) laserGateChildrens[i].gameObject.SetActive(true);
        lazerGateBullet?.gameObject.SetActive(true);
    }

    /// <summary>Sets the local position (gates never fly down) and lets the posts score for the gate's wave.</summary>
    public override void SetInitialPosition(Vector3 localPos, bool shouldFlyDown)
    {
        transform.localPosition = localPos;
        for (int i = 0; i < laserGateChildrens.Count; i++) laserGateChildrens[i].waveParentInstance = waveParentInstance;
    }

    /// <summary>A post fell: the beam goes off at once.</summary>
    public void LaserGateChildDestroyed() => lazerGateBullet?.gameObject.SetActive(false);

    public override void SpecialEffectOnFirstHit() { }

    public override void OnEnemyDestroyed() { }

    public override void OnStartFunction() { }

    protected override void Update()
    {
        // With both posts shot down nothing is left to reach the disabler volume, so the empty frame would fly on
        // for the rest of the run, keep its wave in the scene and make its pool build a new gate every time.
        if (!AnyPostLeft())
        {
            gameObject.SetActive(false);
            return;
        }
        transform.position += new Vector3(0f, 0f, -enemySpeed * world.Time.deltaTime);
    }

    private bool AnyPostLeft()
    {
        for (int i = 0; i < laserGateChildrens.Count; i++)
            if (laserGateChildrens[i].gameObject.activeSelf) return true;
        return false;
    }
}
