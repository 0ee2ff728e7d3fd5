using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An animated capsule on the field that bounces until the tank touches it, then opens, lets out coins and shuts.</summary>
public partial class Capsule : Component
{
    /// <summary>The capsule's animator.</summary>
    public Animator? animator;
    /// <summary>It is in its bouncing state.</summary>
    public bool isBouncing;
    /// <summary>It is open.</summary>
    public bool isOpen;
    /// <summary>It has closed.</summary>
    public bool isClosed;
    /// <summary>Its bouncing state has been reached, so it may open.</summary>
    public bool readyToOpen;
    /// <summary>Played once when it opens.</summary>
    public AudioClip? openCapsule;
    /// <summary>Looped while it bounces.</summary>
    public AudioClip? bouncingCapsule;

    /// <summary>Coin-type pickups it lets out when it opens.</summary>
    public int coinsWhenOpened = 3;
    /// <summary>Seconds it stays open before it shuts.</summary>
    public float openSeconds = 1.5f;

    private AudioSource? source;

    /// <summary>Opens the capsule.</summary>
    public void OpenCapsule()
    {
        if (SoundManager.IsSFXOn && openCapsule != null) Source.PlayOneShot(openCapsule);
        readyToOpen = false;
        isBouncing = false;
        isOpen = true;
        animator?.SetBool("IsOpen", true);
        animator?.SetBool("IsBouncing", false);
    }

    /// <summary>Closes the capsule.</summary>
    public void CloseCapsule()
    {
        isOpen = false;
        isClosed = true;
        animator?.SetBool("IsOpen", false);
        animator?.SetBool("IsClosed", true);
    }

    /// <summary>Starts the looping bounce sound.</summary>
    public void PlayBouncingSFX()
    {
        if (!SoundManager.IsSFXOn || bouncingCapsule == null) return;
        Source.clip = bouncingCapsule;
        Source.loop = true;
        Source.Play();
    }

    /// <summary>Stops the bounce sound.</summary>
    public void StopBouncingSFX() => source?.Stop();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer != CONSTANTS.LAYER_PLAYER || !readyToOpen) return;
        OpenCapsule();
        var p = transform.position;
        for (int i = 0; i < coinsWhenOpened; i++) GameManager.SpawnCoin(new System.Numerics.Vector3(p.X, 0.4f, p.Z));
        Invoke(nameof(CloseCapsule), openSeconds);
    }

    private AudioSource Source => source ??= gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
}
