using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Physics;

/// <summary>Writes every trigger event of its object into a shared log as "self>Kind>other".</summary>
internal sealed partial class ContactLog : Component
{
    public List<string>? log;
    public Action<Collider>? onEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        log?.Add($"{name}>Enter>{other.name}");
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerStay(Collider other) => log?.Add($"{name}>Stay>{other.name}");
    protected internal override void OnTriggerExit(Collider other) => log?.Add($"{name}>Exit>{other.name}");
}
