using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An animated chest that bounces with a looping sound until it is opened; it lists the rewards it may give.</summary>
public partial class Chest : Component
{
    /// <summary>Animator switch: open.</summary>
    public const string IsOpenParameter = "IsOpen";
    /// <summary>Animator switch: bouncing.</summary>
    public const string IsBouncingParameter = "IsBouncing";
    /// <summary>Animator switch: closed.</summary>
    public const string IsClosedParameter = "IsClosed";
    /// <summary>Animator trigger: jump to the open look.</summary>
    public const string OpenedTrigger = "Opened";

    /// <summary>Rewards this chest may give.</summary>
    public List<ChestReward> outputPrefab = new();
    /// <summary>Sound of the lid opening.</summary>
    public AudioClip? openChest;
    /// <summary>Loop while bouncing.</summary>
    public AudioClip? bouncingSFX;
    /// <summary>The kind of chest.</summary>
    public ChestType chestType;
    /// <summary>The chest's own audio source.</summary>
    public AudioSource? audioSource;
    /// <summary>Bouncing now.</summary>
    public bool isBouncing;
    /// <summary>Opened.</summary>
    public bool isOpen;
    /// <summary>Closed again.</summary>
    public bool isClosed;

    private Animator? animator;

    /// <summary>The animator found among the children.</summary>
    public Animator? Animator => animator;

    /// <inheritdoc />
    protected override void Awake()
    {
        audioSource = gameObject.AddComponent<AudioSource>();
        audioSource.playOnAwake = false;
        animator = gameObject.GetComponentInChildren<Animator>(true);
        ChestBouncing.Attach(animator, this);
    }

    /// <summary>Opens the chest; without sound it only jumps to the open look.</summary>
    public void OpenChestWithSFX(bool shouldPlaySFX)
    {
        if (!shouldPlaySFX)
        {
            animator?.SetTrigger(OpenedTrigger);
            return;
        }
        if (SoundManager.IsSFXOn && openChest != null) audioSource?.PlayOneShot(openChest);
        isBouncing = false;
        isOpen = true;
        animator?.SetBool(IsOpenParameter, true);
        animator?.SetBool(IsBouncingParameter, false);
    }

    /// <summary>Back to the default look before the chest is shown again.</summary>
    public void ResetAnim()
    {
        if (animator == null) return;
        animator.SetBool(IsOpenParameter, false);
        animator.SetBool(IsBouncingParameter, false);
        animator.SetBool(IsClosedParameter, false);
        animator.ResetTrigger(OpenedTrigger);
        animator.Rebind();
    }

    /// <summary>Closes the lid.</summary>
    public void CloseChest()
    {
        isOpen = false;
        isClosed = true;
        animator?.SetBool(IsOpenParameter, false);
        animator?.SetBool(IsClosedParameter, true);
    }

    /// <summary>Starts or stops the bouncing.</summary>
    public void Bouncing(bool shouldBounce)
    {
        isBouncing = shouldBounce;
        animator?.SetBool(IsBouncingParameter, shouldBounce);
    }

    /// <summary>Starts the bouncing loop, when sound effects are on.</summary>
    public void PlayBouncingSFX()
    {
        if (!SoundManager.IsSFXOn || audioSource == null || bouncingSFX == null) return;
        audioSource.clip = bouncingSFX;
        audioSource.loop = true;
        audioSource.Play();
    }

    /// <summary>Stops the bouncing loop.</summary>
    public void StopBouncingSFX() => audioSource?.Stop();
}
