using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The scrolling ground: a ring of pieces slides toward the player and each piece jumps to the far end once it
/// has passed. A level change puts a transition piece ahead and switches the pieces beyond it to the new look.
/// </summary>
public partial class GroundManager : Component
{
    /// <summary>Length of one ground piece along z.</summary>
    public const float PieceLength = 50f;
    /// <summary>A piece at or below this z has passed and goes to the far end of the ring.</summary>
    public const float RecycleZ = -100f;
    /// <summary>A transition is placed on the first piece whose swap part lies beyond this z...</summary>
    public const float TransitionMinZ = 35.5f;
    /// <summary>...and before this z.</summary>
    public const float TransitionMaxZ = 100f;

    /// <summary>The ground pieces.</summary>
    public GroundController?[] groundList = Array.Empty<GroundController?>();
    /// <summary>Transition pieces: [0] used while look 0 is in place, [1] while look 1 is.</summary>
    public GameObject?[] transitionObject = new GameObject?[2];
    /// <summary>Scrolling speed in units per second.</summary>
    public float speed = 6f;
    /// <summary>The speed in use.</summary>
    public float currentSpeed;
    /// <summary>Number of pieces in the ring.</summary>
    public int groundLength;

    private bool scrolling;

    /// <summary>Scrolling on or off.</summary>
    public bool shouldScroll
    {
        get => scrolling;
        set => scrolling = value;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        currentSpeed = speed;
        if (groundLength <= 0) groundLength = groundList.Length;
    }

    /// <summary>Turns scrolling on.</summary>
    public void StartScrolling() => shouldScroll = true;

    /// <summary>Turns scrolling off.</summary>
    public void StopScrolling() => shouldScroll = false;

    /// <summary>Puts the authored speed back in use.</summary>
    public void UpdateScrollingSpeed() => currentSpeed = speed;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!scrolling) return;
        float step = currentSpeed * world.Time.deltaTime;
        for (int i = 0; i < groundList.Length; i++)
        {
            var piece = groundList[i];
            if (piece == null) continue;
            var t = piece.transform;
            var p = t.position;
            p.Z -= step;
            if (p.Z <= RecycleZ)
            {
                p.Z += groundLength * PieceLength;
                t.position = p;
                piece.UpdateChunks();
            }
            else t.position = p;
        }
    }

    /// <summary>
    /// After a level change: the first piece whose swap part lies between 35.5 and 100 units ahead gets a
    /// transition; pieces further ahead switch to the new look at once; nearer ones keep the old look until recycled.
    /// </summary>
    public void CheckChunks()
    {
        float m = -1f;
        for (int i = 0; i < groundList.Length; i++)
        {
            var piece = groundList[i];
            if (piece == null) continue;
            float z = piece.GetZPositionOfTransition();
            if (z > TransitionMinZ && z < TransitionMaxZ && m == -1f)
            {
                piece.CreateTransition(transitionObject);
                m = z;
            }
            else if (piece.transform.position.Z > m) piece.UpdateChunks();
        }
    }
}
