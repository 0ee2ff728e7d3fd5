using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A rocket attachment that flies in behind the tank and away over it.</summary>
public partial class RocketController : Component
{
    /// <summary>The exhaust flame.</summary>
    public GameObject? rocketParticle;
    /// <summary>The smoke trail.</summary>
    public GameObject? smokeParticle;

    private static readonly Vector3 WaitingPosition = new(0f, 1f, -10f);

    /// <summary>Flies in from behind and lights up.</summary>
    public void RocketArrive()
    {
        CancelInvoke(nameof(RocketFinish));
        smokeParticle?.SetActive(false);
        transform.KillTweens();
        transform.localPosition = WaitingPosition;
        transform.localRotation = Quaternion.Identity;
        SetVisible(true);
        transform.TweenLocalMoveZ(0f, 0.35f).SetEase(Ease.Linear).OnComplete(Arrived);
    }

    /// <summary>Flies in and leaves again after the given seconds of game time.</summary>
    public void RocketArriveFor(float seconds)
    {
        RocketArrive();
        Invoke(nameof(RocketFinish), MathF.Max(seconds, 0.35f));
    }

    private void Arrived()
    {
        SetColliders(true);
        Play(rocketParticle);
        Invoke(nameof(TurnOnSmoke), 0.25f);
    }

    /// <summary>Flies up and away, then waits hidden behind the tank.</summary>
    public void RocketFinish()
    {
        CancelInvoke(nameof(TurnOnSmoke));
        SetColliders(false);
        transform.KillTweens();
        transform.TweenLocalPath(new[] { new Vector3(0f, 1f, 10f), new Vector3(0f, 10f, 10f) }, 0.5f, PathType.CatmullRom)
            .OnComplete(Parked);
        transform.TweenLocalRotate(new Vector3(-90f, 0f, 0f), 0.5f);
    }

    private void Parked()
    {
        transform.KillTweens();
        transform.localPosition = WaitingPosition;
        transform.localRotation = Quaternion.Identity;
        Stop(rocketParticle);
        Stop(smokeParticle);
        smokeParticle?.SetActive(false);
        SetVisible(false);
    }

    // While parked behind the tank the rocket stays out of sight.
    private void SetVisible(bool on)
    {
        foreach (var r in gameObject.GetComponentsInChildren<MeshRenderer>(true)) r.visible = on;
    }

    /// <summary>Shows and plays the smoke.</summary>
    public void TurnOnSmoke()
    {
        if (smokeParticle == null) return;
        smokeParticle.SetActive(true);
        Play(smokeParticle);
    }

    private void SetColliders(bool on)
    {
        foreach (var c in gameObject.GetComponents<Collider>()) c.enabled = on;
    }

    private static void Play(GameObject? obj)
    {
        if (obj == null) return;
        foreach (var p in obj.GetComponentsInChildren<ParticleEmitter>(true)) p.Play();
    }

    private static void Stop(GameObject? obj)
    {
        if (obj == null) return;
        foreach (var p in obj.GetComponentsInChildren<ParticleEmitter>(true)) p.Stop();
    }
}
