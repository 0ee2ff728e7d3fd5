namespace Kobbrix.Engine;

/// <summary>What an emitter does with its object once it has stopped and its last particle died.</summary>
public enum StopAction
{
    /// <summary>Nothing.</summary>
    None,
    /// <summary>Deactivates the object, for pooled effects.</summary>
    Disable,
    /// <summary>Destroys the object.</summary>
    Destroy,
}
