using System.Collections;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The gameplay camera: it starts on a menu view of the tank, flies along a fixed curve into the play view
/// when a run starts, then follows the tank sideways. Shakes run on real time so they play while the game is frozen.
/// </summary>
public partial class CameraController : Component
{
    /// <summary>Seconds of the move to the menu view.</summary>
    public const float MenuMoveDuration = 0.5f;
    /// <summary>Seconds of the flight into the play view.</summary>
    public const float FlightDuration = 1f;
    /// <summary>How much of the way to the tank's x the camera closes each frame.</summary>
    public const float FollowFactor = 0.1f;

    /// <summary>The player the camera follows.</summary>
    public PlayerController? playerInstance;
    /// <summary>Camera position minus player position when the camera was created.</summary>
    public Vector3 offsetPlayerAndCamera;
    /// <summary>Pose of the menu view.</summary>
    public Transform? menuMode;
    /// <summary>Pose of the play view.</summary>
    public Transform? gameplayMode;
    /// <summary>Leftmost camera x.</summary>
    public float minX = -2f;
    /// <summary>Rightmost camera x.</summary>
    public float maxX = 2f;
    /// <summary>The camera holds its x instead of following the tank.</summary>
    public bool shouldStopFollowingPlayer = true;
    /// <summary>The curve of the flight into the play view.</summary>
    public Vector3[] pathArray = Array.Empty<Vector3>();

    /// <summary>Camera x bound on tall screens.</summary>
    public float tallScreenBound = 2.75f;
    /// <summary>Vertical field of view of the menu view, in degrees.</summary>
    public float menuFieldOfView = 60f;
    /// <summary>Vertical field of view of the play view, in degrees.</summary>
    public float playFieldOfView = 60f;

    private Coroutine? fieldOfViewBlend;

    private Transform? shake;
    private Vector3 appliedShake;

    /// <summary>The offset the running shake adds to the camera's pose.</summary>
    public Vector3 ShakeOffset => appliedShake;

    /// <inheritdoc />
    protected override void Awake()
    {
        var playerPos = playerInstance != null ? playerInstance.transform.position : Vector3.Zero;
        offsetPlayerAndCamera = transform.position - playerPos;
        EnsureShakeRig();
        FocusOnTankModeWithDelay(0f);
        pathArray = new[]
        {
            new Vector3(7.310169f, 5.763213f, -1.286343f),
            new Vector3(5.897448f, 9.0662f, -5.963159f),
            new Vector3(1.058426f, 15.33568f, -5.892921f),
            gameplayMode != null ? gameplayMode.position : new Vector3(0f, 20f, -5f),
        };
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(AfterFirstFrame());

    private IEnumerator AfterFirstFrame()
    {
        yield return null;
        if (GameSingleton.IsiPhoneX)
        {
            minX = -tallScreenBound;
            maxX = tallScreenBound;
        }
    }

    private Transform EnsureShakeRig()
    {
        // The shake moves a bare child; its offset is laid over the camera's own pose after every other move.
        shake ??= GameObject.Create(world, "CameraShake", transform).transform;
        return shake;
    }

    /// <summary>Flies into the play view, then follows the player.</summary>
    public void StartGameMode()
    {
        transform.KillTweens();
        shouldStopFollowingPlayer = true;
        if (gameplayMode != null)
            transform.TweenRotateQuaternion(gameplayMode.rotation, FlightDuration).SetEase(Ease.Linear);
        transform.TweenPath(pathArray, FlightDuration, PathType.CatmullRom).SetEase(Ease.Linear)
            .OnComplete(() => shouldStopFollowingPlayer = false);
        BlendFieldOfView(playFieldOfView, FlightDuration, 0f);
    }

    private void BlendFieldOfView(float target, float duration, float delay)
    {
        var cam = gameObject.GetComponent<Camera>();
        if (cam == null) return;
        StopCoroutine(fieldOfViewBlend);
        fieldOfViewBlend = StartCoroutine(FieldOfViewBlend(cam, target, duration, delay));
    }

    private IEnumerator FieldOfViewBlend(Camera cam, float target, float duration, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        float from = cam.fieldOfView;
        for (float t = 0f; t < duration; t += world.Time.deltaTime)
        {
            cam.fieldOfView = MathX.Lerp(from, target, t / duration);
            yield return null;
        }
        cam.fieldOfView = target;
    }

    /// <summary>Stops following and goes to the menu view after a delay.</summary>
    public void FocusOnTankModeWithDelay(float delay)
    {
        shouldStopFollowingPlayer = true;
        if (menuMode == null) return;
        transform.KillTweens();
        BlendFieldOfView(menuFieldOfView, MenuMoveDuration, delay);
        transform.TweenMove(menuMode.position, MenuMoveDuration).SetDelay(delay);
        transform.TweenRotateQuaternion(menuMode.rotation, MenuMoveDuration).SetDelay(delay);
    }

    /// <summary>Shakes the camera in every axis for 1 s, fading out, on real time.</summary>
    public void ShakeCamera(float amount) => Shake(1f, new Vector3(amount), 50);

    /// <summary>A short vertical shake when the tank is hurt, on real time.</summary>
    public void ShakeCameraForHurt() => Shake(0.5f, new Vector3(0f, 1f, 0f), 20);

    private void Shake(float duration, Vector3 strength, int vibrato)
    {
        // The player's comfort choice tones the shake down or leaves it out.
        strength *= ComfortSettings.ShakeScale(world);
        if (strength == Vector3.Zero) return;
        var rig = EnsureShakeRig();
        rig.KillTweens();
        rig.localPosition = Vector3.Zero;
        rig.TweenShakePosition(duration, strength, vibrato, 0f, true).SetUpdate(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Take the last shake off first, so the flight, menu moves and following work on the true pose.
        if (appliedShake == Vector3.Zero) return;
        transform.position -= appliedShake;
        appliedShake = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!shouldStopFollowingPlayer && playerInstance != null)
        {
            var p = transform.position;
            float x = playerInstance.transform.position.X;
            float target = Math.Clamp(x + offsetPlayerAndCamera.X, minX, maxX);
            p.X = MathX.Lerp(p.X, target, FollowFactor);
            // The easing may lag, but never so far that a tank darting to a lane edge leaves the picture.
            p.X = MathF.Min(MathF.Max(p.X, x - (playerInstance.maxX - maxX)), x + (minX - playerInstance.minX));
            transform.position = p;
        }
        if (shake == null) return;
        appliedShake = shake.localPosition;
        transform.position += appliedShake;
    }
}
