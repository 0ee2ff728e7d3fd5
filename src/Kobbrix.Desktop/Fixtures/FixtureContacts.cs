using Kobbrix.Engine;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>Counts the contacts that begin and end on its object into a shared tally.</summary>
internal sealed partial class FixtureContacts : Component
{
    public FixtureTally? tally;

    protected override void OnTriggerEnter(Collider other)
    {
        if (tally != null) tally.begun++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (tally != null) tally.ended++;
    }
}
