using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A chest-like box that pays a round number of coins: a multiple of 50 above its minimum.</summary>
public partial class GiftBox : Component
{
    /// <summary>Least coins paid.</summary>
    public int minCoin;
    /// <summary>Most coins paid.</summary>
    public int maxCoin;
    /// <summary>Sound of the lid opening.</summary>
    public AudioClip? openChest;
    /// <summary>Loop while bouncing.</summary>
    public AudioClip? bouncingSFX;
    /// <summary>Bouncing now.</summary>
    public bool isBouncing;
    /// <summary>Opened.</summary>
    public bool isOpen;
    /// <summary>Closed again.</summary>
    public bool isClosed;

    private AudioSource? audioSource;
    private Animator? animator;

    /// <inheritdoc />
    protected override void Awake()
    {
        audioSource = gameObject.AddComponent<AudioSource>();
        audioSource.playOnAwake = false;
        animator = gameObject.GetComponent<Animator>();
        GiftBoxBouncing.Attach(animator, this);
    }

    /// <summary>A payout: the minimum plus a random number of steps of 50 that stays within the maximum.</summary>
    public int GetRandomCoin() => RandomCoin(minCoin, maxCoin, world.Random);

    /// <summary>The payout rule on its own.</summary>
    public static int RandomCoin(int minCoin, int maxCoin, GameRandom random) =>
        minCoin + 50 * random.Range(0, Math.Max(0, (maxCoin - minCoin) / 50) + 1);

    /// <summary>Opens the box; with sound the lid sound follows 1.2 s later.</summary>
    public void OpenGiftBoxWithSFX(bool shouldPlaySFX)
    {
        StopBouncingSFX();
        if (!shouldPlaySFX)
        {
            animator?.SetTrigger(Chest.OpenedTrigger);
            return;
        }
        if (SoundManager.IsSFXOn) Invoke(nameof(PlayOpenSound), 1.2f);
        isBouncing = false;
        isOpen = true;
        animator?.SetBool(Chest.IsOpenParameter, true);
        animator?.SetBool(Chest.IsBouncingParameter, false);
    }

    private void PlayOpenSound()
    {
        if (openChest != null) audioSource?.PlayOneShot(openChest);
    }

    /// <summary>Closes the lid.</summary>
    public void CloseChest()
    {
        isOpen = false;
        isClosed = true;
        animator?.SetBool(Chest.IsOpenParameter, false);
        animator?.SetBool(Chest.IsClosedParameter, true);
    }

    /// <summary>Starts or stops the bouncing.</summary>
    public void Bouncing(bool shouldBounce)
    {
        isBouncing = shouldBounce;
        animator?.SetBool(Chest.IsBouncingParameter, shouldBounce);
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
