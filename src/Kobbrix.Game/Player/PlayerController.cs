using System.Collections;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The player's object: carries the tank, turns touches into shooting, steering and the charge release,
/// starts a run from the main screen, takes contacts and runs the timed player effects.
/// </summary>
public partial class PlayerController : Component
{
    /// <summary>Supplies the main tank.</summary>
    public VehicleManager? vehicleManagerInstance;
    /// <summary>Base damage of the shield; scaled by the strength multiplier when the player is created.</summary>
    public int shieldDamage = 100;
    /// <summary>Seconds between two damage ticks of the shield.</summary>
    public float shieldShootRate = 0.2f;
    /// <summary>The player's health bar.</summary>
    public HealthBarController? healthBarInstance;
    /// <summary>Running dust.</summary>
    public GameObject? runningParticle;
    /// <summary>Magnet aura.</summary>
    public GameObject? magnetParticle;
    /// <summary>Heal pickup burst.</summary>
    public ParticleEmitter? hpPickUpParticle;
    /// <summary>Experience pickup burst.</summary>
    public ParticleEmitter? xpPickUpParticle;
    /// <summary>The shield bubble; carries the shield ball bullet.</summary>
    public GameObject? shieldObject;
    /// <summary>The magnet's pull zone, a trigger on the magnet layer.</summary>
    public GameObject? magnetRadar;
    /// <summary>World units moved across per movementRange of finger travel.</summary>
    public float horizontalSpeed = 5f;
    /// <summary>World units moved up per movementRange of finger travel.</summary>
    public float verticalSpeed = 5f;
    /// <summary>Left bound of the player.</summary>
    public float minX = -8f;
    /// <summary>Right bound of the player.</summary>
    public float maxX = 8f;
    /// <summary>Lower bound of the player.</summary>
    public float minZ = -2f;
    /// <summary>Upper bound of the player.</summary>
    public float maxZ = 25f;
    /// <summary>Source of the tank's own loop.</summary>
    public AudioSource? playerAudioSource;
    /// <summary>Source of power-up loops.</summary>
    public AudioSource? powerUpAudioSource;
    /// <summary>Played when the player is destroyed.</summary>
    public AudioClip? hitSFX;
    /// <summary>[0] magnet start, [1] magnet loop, [2] magnet end.</summary>
    public AudioClip?[] magnetSFX = new AudioClip?[3];

    /// <summary>Seconds after a press on the main screen before the run starts.</summary>
    public const float PlayDelay = 0.5f;
    /// <summary>Seconds of invincibility after a continue.</summary>
    public const float ContinueInvincibility = 3f;
    private const float ChargeReleaseThreshold = 0.02f;

    internal Vehicle? vehicleInstance;
    internal float movementRange = 125f;
    internal Vector2 startJoystick;
    internal float initialPlayerXPos;
    internal float initialPlayerZPos;
    internal bool isJoystickStarted;
    internal bool isInvincible;
    internal bool playerArrived;
    internal bool shouldContinueInMagnetMode;
    internal float currentEnemyBulletShootRate;
    private Coroutine? playSequence;
    [KeptByCopy] private Action? hideShield;
    private readonly List<ParticleEmitter> emitters = new();

    /// <summary>The magnet is on.</summary>
    public bool isMagnetMode { get; private set; }

    /// <summary>The tank being driven.</summary>
    public Vehicle? VehicleInstance => vehicleInstance;

    /// <summary>Contacts do no harm.</summary>
    public bool IsInvincible => isInvincible;

    protected override void Awake()
    {
        isJoystickStarted = false;
        PlayerAudio.Register(playerAudioSource, powerUpAudioSource);
        UpdateSensitivity();
        UpdateVehicle();
        shieldDamage = VehicleMath.FloorToInt(PlayerSession.Strength * shieldDamage);
        hideShield = HideShield;
    }

    protected override void Start()
    {
        transform.position = new Vector3(0f, 0f, -20f);
        playerArrived = true;
        float delay = GameSingleton.IsRestarted ? 0.5f : 2f;
        transform.TweenMoveZ(0f, 1f).SetDelay(delay);
    }

    /// <summary>Rereads the steering sensitivity.</summary>
    public void UpdateSensitivity()
    {
        float sensitivity = PrefKeys.JoystickSensitivity.Read(PlayerSession.Prefs(world));
        // A zero sensitivity would make every drag infinitely long; treat it as the slowest usable setting.
        movementRange = 100f / MathF.Max(sensitivity, 0.01f);
    }

    /// <summary>Takes the main tank and mounts it.</summary>
    public void UpdateVehicle()
    {
        var manager = vehicleManagerInstance ?? GameManager.instance?.vehicleManagerInstance;
        if (manager == null) return;
        if (vehicleInstance != null) Destroy(vehicleInstance.gameObject);
        vehicleInstance = manager.GetMainVehicle() ?? manager.GetVehicle(ID.Tank01);
        if (vehicleInstance == null) return;
        vehicleInstance.transform.SetParent(transform, false);
        vehicleInstance.transform.position = Vector3.Zero;
        vehicleInstance.UpdatePreferredGunForMainPlayer(true);
        vehicleInstance.SetHealthBar(healthBarInstance);
    }

    protected override void Update()
    {
        KeepBarInPlayView();
        switch (PlayerSession.State)
        {
            case GameState.MenuState:
                DetectMenuPress();
                break;
            case GameState.PlayState:
                DetectTap();
                DetectTrackpad();
                break;
            case GameState.TutorialState:
                DetectTap();
                break;
        }
    }

    // The bar under the tank is drawn for the play camera; from the menu camera it would hang beside the tank.
    private void KeepBarInPlayView()
    {
        if (healthBarInstance == null) return;
        var state = PlayerSession.State;
        bool show = state is not (GameState.MenuState or GameState.LoadingState)
            && vehicleInstance != null && vehicleInstance.gameObject.activeSelf;
        if (healthBarInstance.gameObject.activeSelf != show) healthBarInstance.gameObject.SetActive(show);
    }

    private void DetectMenuPress()
    {
        var input = world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (IsLifted(touch)) continue;
            if (world.Ui.IsPointerOverUI(touch.position)) return;
        }
        if (!input.GetPointerHeld() || !playerArrived) return;
        var prefs = PlayerSession.Prefs(world);
        if (PrefKeys.Clo.Read(prefs) != 0)
        {
            PrefKeys.Clo.Write(prefs, 0);
            return;
        }
        // One pending start at a time: a held press would otherwise queue a StartGame for every frame it lasts.
        if (playSequence != null && !playSequence.IsDone) return;
        PlayGame();
    }

    private static bool IsLifted(Touch touch) => touch.phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>Starts the run after 0.5 s.</summary>
    public void PlayGame() => playSequence = StartCoroutine(PlaySequence());

    private IEnumerator PlaySequence()
    {
        yield return new WaitForSeconds(PlayDelay);
        transform.KillTweens();
        GameManager.StartGame();
        transform.TweenRotateQuaternion(Quaternion.Identity, 0.1f);
    }

    private int FingersDown()
    {
        var input = world.Input;
        int n = 0;
        for (int i = 0; i < input.touchCount; i++)
            if (!IsLifted(input.GetTouch(i))) n++;
        return n;
    }

    /// <summary>Shoots while a finger is down; lifting every finger releases the charge.</summary>
    internal void DetectTap()
    {
        if (vehicleInstance == null) return;
        if (FingersDown() > 0)
        {
            vehicleInstance.StartShooting();
            return;
        }
        vehicleInstance.StopShooting();
        float charge = GameManager.GetCurrentCharge();
        if (charge <= ChargeReleaseThreshold) return;
        EventManager.TriggerEvent(EventNames.RELEASE_FINGER_TO_RELEASE_SPC);
        vehicleInstance.ReleaseSecondaryCharge(charge);
        GameManager.ResetCharge();
    }

    /// <summary>Relative drag steering with the first finger, clamped to the lane.</summary>
    internal void DetectTrackpad()
    {
        if (!TryFirstFinger(out var p))
        {
            isJoystickStarted = false;
            return;
        }
        Vector2 offset;
        var pos = transform.position;
        if (!isJoystickStarted)
        {
            startJoystick = p;
            isJoystickStarted = true;
            initialPlayerXPos = pos.X;
            initialPlayerZPos = pos.Z;
            offset = Vector2.Zero;
        }
        else
        {
            offset = new Vector2(
                (p.X - startJoystick.X) / movementRange * horizontalSpeed,
                (p.Y - startJoystick.Y) / movementRange * verticalSpeed);
        }
        float targetX = Math.Clamp(initialPlayerXPos + offset.X, minX, maxX);
        float targetZ = Math.Clamp(initialPlayerZPos + offset.Y, minZ, maxZ);
        transform.position = new Vector3(MathX.Lerp(pos.X, targetX, 0.85f), pos.Y, MathX.Lerp(pos.Z, targetZ, 0.15f));
    }

    private bool TryFirstFinger(out Vector2 position)
    {
        var input = world.Input;
        for (int i = 0; i < input.touchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (IsLifted(touch)) continue;
            position = touch.position;
            return true;
        }
        position = default;
        return false;
    }

    protected override void OnTriggerEnter(Collider other) => HandleContactEnter(other);

    protected override void OnTriggerStay(Collider other) => HandleContactStay(other);

    /// <summary>A volume touched the tank: enemies and enemy bullets hurt, power-ups are collected.</summary>
    public void HandleContactEnter(Collider other)
    {
        if (PlayerSession.State != GameState.PlayState || vehicleInstance == null) return;
        var obj = other.gameObject;
        switch (obj.layer)
        {
            case CONSTANTS.LAYER_ENEMY:
            case CONSTANTS.LAYER_ENEMY_BOSS:
                if (isInvincible) return;
                GameManager.HurtEffects();
                var enemy = obj.GetComponent<Enemy>();
                if (enemy != null)
                {
                    int h = vehicleInstance.currentHP;
                    int e = enemy.currentHealth;
                    if (e > 0) vehicleInstance.ApplyDamage(e);
                    Span<char> shown = stackalloc char[CurrencyFormat.MaxLength];
                    enemy.ApplyDamage(h, shown[..CurrencyFormat.Write(h / 100f, shown)]);
                }
                CheckDeath();
                break;
            case CONSTANTS.LAYER_ENEMY_BULLET:
                if (isInvincible) return;
                GameManager.HurtEffects();
                var bullet = obj.GetComponent<BulletEnemy>();
                if (bullet != null)
                {
                    vehicleInstance.ApplyDamage(bullet.damage);
                    bullet.AfterHitPlayer();
                }
                CheckDeath();
                break;
            case CONSTANTS.LAYER_POWER_UP:
                var powerUp = obj.GetComponent<PowerUp>();
                if (powerUp == null) return;
                powerUp.ActivatePowerUp();
                powerUp.PowerUpCollected();
                break;
        }
    }

    /// <summary>A lasting enemy bullet keeps touching the tank: it hurts again every shootRate seconds.</summary>
    public void HandleContactStay(Collider other)
    {
        if (PlayerSession.State != GameState.PlayState || vehicleInstance == null || isInvincible) return;
        if (other.gameObject.layer != CONSTANTS.LAYER_ENEMY_BULLET) return;
        var bullet = other.gameObject.GetComponent<BulletEnemy>();
        if (bullet == null) return;
        currentEnemyBulletShootRate += world.Time.deltaTime;
        if (currentEnemyBulletShootRate < bullet.shootRate) return;
        GameManager.HurtEffects();
        currentEnemyBulletShootRate = 0f;
        vehicleInstance.ApplyDamage(bullet.damage);
        CheckDeath();
    }

    private void CheckDeath()
    {
        if (vehicleInstance != null && vehicleInstance.currentHP <= 0) PlayerDie();
    }

    /// <summary>Destroys the tank and ends the run; a tank already destroyed is left alone.</summary>
    public void PlayerDie()
    {
        if (vehicleInstance == null || !vehicleInstance.gameObject.activeSelf) return;
        PlayerAudio.StopPlayerLoop(playerAudioSource);
        StopShooting();
        vehicleInstance.StopReleasingSecondaryCharge();
        var pos = transform.position;
        PlayerAudio.PlayAt(powerUpAudioSource, hitSFX, pos, 1f);
        if (vehicleInstance.explodeParticlePrefab != null)
            world.Instantiate(vehicleInstance.explodeParticlePrefab, pos, Quaternion.Identity);
        vehicleInstance.DestroyVehicle();
        GameManager.SetGameOver();
        if (isMagnetMode)
        {
            CancelInvoke();
            StopParticle(magnetParticle);
            DeactivateMagnetMode();
            shouldContinueInMagnetMode = true;
        }
        StopParticle(runningParticle);
    }

    /// <summary>Puts the tank back into play after a continue: repaired, at the origin, invincible for 3 s.</summary>
    public void PrepareToContinueGame()
    {
        transform.position = Vector3.Zero;
        vehicleInstance?.RessurectVehicle();
        EventManager.TriggerEvent(EventNames.M_CONTINUE_TOTAL);
        shouldContinueInMagnetMode = false;
        PlayParticle(runningParticle);
        SetInvincibleFor(ContinueInvincibility);
    }

    /// <summary>Drives up to z = 0 over 1 s (next level from the result screen).</summary>
    public void PlayerEnter() => transform.TweenMoveZ(0f, 1f);

    /// <summary>The next touch begins a new drag.</summary>
    public void ResetJoystickStarted() => isJoystickStarted = false;

    /// <summary>The health bar's shown fill, 0..1.</summary>
    public float GetHPPercentage() => healthBarInstance != null ? healthBarInstance.ShownFill : 1f;

    /// <summary>Heals a fraction of the maximum HP.</summary>
    public void HealHP(float amount)
    {
        vehicleInstance?.HealHP(amount);
        hpPickUpParticle?.Play();
    }

    /// <summary>Plays the experience pickup burst.</summary>
    public void PlayXPPickUp() => xpPickUpParticle?.Play();

    /// <summary>Rapid fire for a while.</summary>
    public void ActivateRapidMode(float duration) => vehicleInstance?.ActivateRapidMode(duration);

    /// <summary>Invincible and blinking for a while; the blinking ending by itself also ends it.</summary>
    public void SetInvincibleFor(float duration)
    {
        CancelInvoke(nameof(EndInvincibility));
        isInvincible = true;
        vehicleInstance?.StopBlinking();
        vehicleInstance?.BlinkVehicle();
        Invoke(nameof(EndInvincibility), duration);
    }

    private void EndInvincibility()
    {
        vehicleInstance?.StopBlinking();
        isInvincible = false;
    }

    /// <summary>Contacts hurt again.</summary>
    public void TurnOffInvincible() => isInvincible = false;

    /// <summary>Shield for a while: invincible, and the bubble hurts enemies it touches.</summary>
    public void ActivateShieldMode(float duration)
    {
        CancelInvoke(nameof(ShrinkShield));
        CancelInvoke(nameof(WarnShieldEnding));
        // A continue's invincibility running out must not open a hole in the shield.
        CancelInvoke(nameof(EndInvincibility));
        vehicleInstance?.StopBlinking();
        isInvincible = true;
        if (shieldObject == null) return;
        shieldObject.transform.KillTweens();
        shieldObject.transform.localScale = Vector3.Zero;
        shieldObject.SetActive(true);
        var ball = shieldObject.GetComponentInChildren<BulletShieldBall>(true);
        if (ball != null)
        {
            int level = vehicleInstance?.attackLevel ?? 0;
            ball.SetDamageAmount(VehicleMath.FloorToInt((level * 0.1f + 1f) * shieldDamage));
            ball.shootRate = shieldShootRate;
        }
        shieldObject.transform.TweenScale(1f, 0.5f);
        Invoke(nameof(WarnShieldEnding), duration - 2f);
        Invoke(nameof(ShrinkShield), duration - 0.5f);
    }

    private void WarnShieldEnding() => vehicleInstance?.BlinkVehicle();

    private void ShrinkShield()
    {
        if (shieldObject == null) return;
        shieldObject.transform.KillTweens();
        if (hideShield == null || hideShield.Target != this) hideShield = HideShield;
        shieldObject.transform.TweenScale(0f, 0.5f).OnComplete(hideShield);
    }

    private void HideShield() => shieldObject?.SetActive(false);

    /// <summary>Magnet for a while: coins are pulled to the tank; a second magnet restarts the time.</summary>
    public void ActivateMagnetMode(float duration)
    {
        CancelInvoke(nameof(DeactivateMagnetMode));
        PlayerAudio.PlayAt(playerAudioSource, MagnetClip(0), transform.position, 0.5f);
        PlayerAudio.PlayPowerUpLoop(powerUpAudioSource, MagnetClip(1), 0.5f);
        isMagnetMode = true;
        magnetRadar?.SetActive(true);
        PlayParticle(magnetParticle);
        Invoke(nameof(DeactivateMagnetMode), duration);
    }

    /// <summary>Ends the magnet.</summary>
    public void DeactivateMagnetMode()
    {
        isMagnetMode = false;
        magnetRadar?.SetActive(false);
        StopParticle(magnetParticle);
        PlayerAudio.StopPowerUpLoop(powerUpAudioSource);
        PlayerAudio.PlayAt(playerAudioSource, MagnetClip(2), transform.position, 0.5f);
    }

    private AudioClip? MagnetClip(int i) => i < magnetSFX.Length ? magnetSFX[i] : null;

    /// <summary>Main gun off.</summary>
    public void StopShooting() => vehicleInstance?.StopShooting();

    private void PlayParticle(GameObject? obj)
    {
        if (obj == null) return;
        obj.SetActive(true);
        foreach (var p in EmittersOf(obj)) p.Play();
    }

    private void StopParticle(GameObject? obj)
    {
        if (obj == null) return;
        foreach (var p in EmittersOf(obj)) p.Stop();
    }

    // One list serves every effect of the tank, so a power-up or a continue starting or ending one makes none.
    private List<ParticleEmitter> EmittersOf(GameObject obj)
    {
        emitters.Clear();
        obj.GetComponentsInChildren(emitters);
        return emitters;
    }
}
