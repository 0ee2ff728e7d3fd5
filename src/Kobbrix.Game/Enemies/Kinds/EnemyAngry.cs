using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The charger: its first hit makes it stop, shake and redden for two seconds, then rush down the lane.</summary>
public partial class EnemyAngry : EnemyNormal
{
    /// <summary>Seconds of the wind-up before the rush.</summary>
    public const float WindUpSeconds = 2f;
    /// <summary>Speed of the rush down the screen.</summary>
    public const float RushSpeed = 50f;

    /// <summary>True while it winds up.</summary>
    public bool isChargingForward;
    /// <summary>The running shake.</summary>
    public Tween shakingTween;
    /// <summary>The running reddening.</summary>
    public Tween redTween;
    /// <summary>Dust shown while it rushes.</summary>
    public GameObject? dustTrail;
    /// <summary>Template of the charge warning.</summary>
    public EnemyAngryChargeController? enemyAngryChargePrefab;
    /// <summary>The warning made from it, kept for the object's lifetime.</summary>
    public EnemyAngryChargeController? enemyAngryChargeInstance;

    private BodyTint? tint;
    private Action? rush;

    public override void OnAwakeFunction()
    {
        base.OnAwakeFunction();
        if (myRenderer != null) tint = new BodyTint(world, myRenderer);
        rush = Rush;
    }

    public override void ExtraFunctionOnEnable() => dustTrail?.SetActive(false);

    public override void OnStartFunction() => currentEnemySpeed = enemySpeed;

    public override void SpecialEffectOnFirstHit()
    {
        // The charger stops blinking for good: its reddening is the warning from now on, in later lives too.
        shouldBlinkWhenShot = false;
        if (enemyAngryChargeInstance == null)
        {
            if (enemyAngryChargePrefab == null) throw new InvalidOperationException($"{name} has no charge warning template.");
            enemyAngryChargeInstance = world.Instantiate(enemyAngryChargePrefab);
            var canvas = GameManager.WorldCanvas;
            if (canvas != null) enemyAngryChargeInstance.transform.SetParent(canvas.transform, true);
        }
        else enemyAngryChargeInstance.gameObject.SetActive(true);
        var p = transform.position;
        enemyAngryChargeInstance.transform.position = new Vector3(p.X, p.Y, p.Z + healthBarOffset.Z);
        isChargingForward = true;
        shakingTween = transform.TweenShakeRotation(WindUpSeconds, new Vector3(30f), 200, 90f, true);
        enemyAngryChargeInstance.AnimatingChargeImage();
        redTween = tint != null
            ? tint.To(Color.red, WindUpSeconds).OnComplete(rush)
            : world.Tweens.ToValue(0f, 1f, WindUpSeconds, static _ => { }).SetTarget(this).OnComplete(rush);
    }

    private void Rush()
    {
        currentEnemySpeed = RushSpeed;
        dustTrail?.SetActive(true);
        isChargingForward = false;
    }

    protected override void Update()
    {
        if (!isChargingForward) transform.position += new Vector3(0f, 0f, -currentEnemySpeed * world.Time.deltaTime);
        PlaceHealthBar();
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        shakingTween.Kill();
        redTween.Kill();
        transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        tint?.Restore();
        isChargingForward = false;
        shootable = false;
        destroyed = false;
        firstShot = false;
        currentEnemySpeed = enemySpeed;
        HideHealthBar();
        enemyAngryChargeInstance?.TurnOff();
    }
}
