using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The card that announces a sidekick tank: its picture on its colour.</summary>
public partial class PowerUpSidekickFXController : Component
{
    /// <summary>Trigger of the card's animation.</summary>
    public const string ActionTrigger = "Action";

    /// <summary>Picture per tank, by <see cref="ID"/>.</summary>
    public Sprite?[] tankImages = Array.Empty<Sprite?>();
    /// <summary>Background colour per tank, by <see cref="ID"/>.</summary>
    public Color[] backgroundColor = Array.Empty<Color>();
    /// <summary>The picture element.</summary>
    public Image? tankImage;
    /// <summary>The background element.</summary>
    public Image? backgroundImage;
    /// <summary>The card's animation; its "Action" trigger plays the card.</summary>
    public Animator? animator;

    /// <summary>Seconds the card stays when it plays without an animation of its own.</summary>
    public float showSeconds = 1.4f;

    /// <summary>Shows the card for a tank.</summary>
    public void ActivateSidekickForVehicle(int vehicleID)
    {
        var anim = animator ?? gameObject.GetComponent<Animator>();
        if (anim != null) anim.SetTrigger(ActionTrigger);
        else PopInAndOut();
        if (tankImage != null && vehicleID >= 0 && vehicleID < tankImages.Length) tankImage.sprite = tankImages[vehicleID];
        if (backgroundImage != null && vehicleID >= 0 && vehicleID < backgroundColor.Length)
            backgroundImage.color = backgroundColor[vehicleID];
    }

    // Made with the card (a copy makes its own), so a card popping in play makes no delegates.
    [KeptByCopy] private Action? poppedIn, poppedOut;

    /// <inheritdoc />
    protected override void Awake()
    {
        poppedIn = PoppedIn;
        poppedOut = PoppedOut;
    }

    private void PopInAndOut()
    {
        // Without an animation the card pops in, holds and pops out by itself.
        transform.KillTweens();
        transform.localScale = Vector3.Zero;
        if (poppedIn?.Target != this) poppedIn = PoppedIn;
        transform.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack).OnComplete(poppedIn);
    }

    private void PoppedIn()
    {
        if (poppedOut?.Target != this) poppedOut = PoppedOut;
        transform.TweenScale(Vector3.Zero, 0.2f).SetDelay(showSeconds).SetEase(Ease.InQuad).OnComplete(poppedOut);
    }

    private void PoppedOut() => gameObject.SetActive(false);
}
