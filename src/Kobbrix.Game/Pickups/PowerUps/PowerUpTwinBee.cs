using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A see-through capsule holding sidekick power-ups. Each player bullet bumps it up the screen and restarts its
/// fall, and every few hits the sidekick inside changes; shortly after the last bump the shell opens and the
/// tank can pick up the sidekick shown.
/// </summary>
public partial class PowerUpTwinBee : PowerUp
{
    /// <summary>Highest z a bump can push the capsule to.</summary>
    public const float MaxBumpZ = 12f;

    /// <summary>The sidekick entries, each holding a <see cref="PowerUpSidekick"/>, indexed like the tank roster.</summary>
    public List<GameObject> powerUpList = new();
    /// <summary>The see-through shell.</summary>
    public GameObject? transparentCube;
    /// <summary>The capsule still reacts to bullets.</summary>
    public bool shootable = true;
    /// <summary>Which sidekick is shown.</summary>
    public int index;
    /// <summary>Hits between two changes of the sidekick shown.</summary>
    public int shotCountBeforeChange = 3;
    /// <summary>Hits so far.</summary>
    public int currentShotCount;
    /// <summary>The capsule's own collider.</summary>
    public Collider? myCollider;

    private static readonly Vector3 ShellScale = new(2f, 2f, 2f);

    /// <inheritdoc />
    public override string GetPowerUpInfoForLevel(int level) => "";

    /// <inheritdoc />
    protected override void Awake()
    {
        shootable = true;
        myCollider = gameObject.GetComponent<Collider>();
        var vehicles = GameManager.instance?.vehicleManagerInstance;
        int own = vehicles != null ? vehicles.GetPreferredVehicleIndex() : -1;
        if (own >= 0 && own < powerUpList.Count)
        {
            // The capsule never offers the kind of tank the player already drives.
            Destroy(powerUpList[own]);
            powerUpList.RemoveAt(own);
        }
        index = PickIndex();
        ShowOnly(index);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        CancelInvoke();
        if (transparentCube != null)
        {
            transparentCube.transform.KillTweens();
            transparentCube.transform.localScale = ShellScale;
        }
        shootable = true;
        if (myCollider != null) myCollider.enabled = true;
        index = PickIndex();
        ShowOnly(index);
        SetEntryColliders(false);
    }

    /// <inheritdoc />
    public override void ActivatePowerUp()
    {
        for (int i = 0; i < powerUpList.Count; i++)
        {
            var entry = powerUpList[i];
            if (entry == null || !entry.activeSelf) continue;
            entry.GetComponent<PowerUp>()?.ActivatePowerUp();
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == CONSTANTS.LAYER_BULLETS && shootable)
        {
            currentShotCount++;
            Spawned();
            return;
        }
        base.OnTriggerEnter(other);
    }

    /// <summary>Bumps the capsule a little up the screen and restarts its fall; every few hits the sidekick changes.</summary>
    public override void Spawned()
    {
        if (shotCountBeforeChange > 0 && currentShotCount % shotCountBeforeChange == 0 && powerUpList.Count > 0)
        {
            index++;
            ShowOnly(index % powerUpList.Count);
        }
        transform.KillTweens();
        CancelInvoke();
        if (transparentCube != null)
        {
            transparentCube.transform.KillTweens();
            transparentCube.transform.localScale = ShellScale;
        }
        shootable = true;
        if (myCollider != null) myCollider.enabled = true;
        var end = new Vector3(world.Random.Range(-5f, 5f), 0f, -10f);
        var p = transform.position;
        var hop = new Vector3(p.X + (end.X - p.X) * 0.5f, 0f, MathF.Min(p.Z + 0.1f, MaxBumpZ));
        transform.TweenRotateBy(new Vector3(0f, 1440f, 0f), 0.3f).SetEase(Ease.OutQuart);
        HopThenSlide(hop, end);
    }

    /// <inheritdoc />
    protected override void AfterHop()
    {
        base.AfterHop();
        Invoke(nameof(MakeItPermanent), 0.75f);
    }

    /// <summary>Opens the shell: bullets pass, and the tank can now take the sidekick inside.</summary>
    public void MakeItPermanent()
    {
        transparentCube?.transform.TweenScale(Vector3.Zero, 0.5f);
        shootable = false;
        if (myCollider != null) myCollider.enabled = false;
        SetEntryColliders(true);
    }

    private int PickIndex() => powerUpList.Count > 0 ? world.Random.Range(0, powerUpList.Count) : 0;

    private void ShowOnly(int shown)
    {
        for (int i = 0; i < powerUpList.Count; i++) powerUpList[i]?.SetActive(i == shown);
    }

    private void SetEntryColliders(bool on)
    {
        for (int i = 0; i < powerUpList.Count; i++)
        {
            var c = powerUpList[i]?.GetComponent<Collider>();
            if (c != null) c.enabled = on;
        }
    }
}
