namespace Kobbrix.Engine;

/// <summary>
/// Marks a plain data class that object copying duplicates instead of sharing (materials, authored
/// records held by a component). Its fields are copied and remapped like a component's; the class is declared
/// partial so the build can write those steps.
/// </summary>
public interface ICopiedByValue
{
    /// <summary>Takes every field from another instance of the same class (written at build time for each partial class).</summary>
    void CopyFieldsFrom(object source);

    /// <summary>Points the reference fields at the copies the copier made of what they point to (written at build time).</summary>
    void RemapReferences(ObjectCopier copier);

    /// <summary>Lets go of everything the fields hold but plain values, for a copy kept for later (written at build time).</summary>
    void ClearReferences();
}
