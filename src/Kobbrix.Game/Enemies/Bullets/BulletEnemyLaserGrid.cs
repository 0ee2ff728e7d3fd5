using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A grid of laser bars across the field: it shifts to one of three places and has every bar flicker in, then burn.</summary>
public partial class BulletEnemyLaserGrid : BulletEnemy
{
    /// <summary>The grid's bars.</summary>
    public List<BulletEnemyLaserGridChildren> bulletChildren = new();

    /// <summary>Hands a damage amount to every bar (each scales it by the level once more) with the grid's rate.</summary>
    public override void SetDamageAmount(int amount)
    {
        for (int i = 0; i < bulletChildren.Count; i++)
        {
            bulletChildren[i].SetDamageAmount(amount);
            bulletChildren[i].shootRate = shootRate;
        }
    }

    /// <summary>Shifts the grid a half step left, right or not at all, then starts every bar's warning and burn.</summary>
    public void StartAppearing()
    {
        int r = world.Random.Range(0, 3);
        var p = transform.position;
        p.X = r == 0 ? -0.5f : r == 1 ? 0.5f : 0f;
        transform.position = p;
        for (int i = 0; i < bulletChildren.Count; i++) bulletChildren[i].StartAppearing();
    }

    /// <summary>The grid itself touches nothing.</summary>
    public override void AfterHitPlayer() { }

    protected override bool CountsAsShot => false;

    protected override void Start()
    {
        bulletChildren.Clear();
        bulletChildren.AddRange(gameObject.GetComponentsInChildren<BulletEnemyLaserGridChildren>(true));
        SetDamageAmount(damage);
    }
}
