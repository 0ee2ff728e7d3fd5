/*
 * Reads assembly references to check that the assemblies holding World and KobbrixGame name no
 * Raylib library, while the host's own does, which proves the searched name is real.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Tests;

public class AssemblyBoundaryTests
{
    [Theory]
    [InlineData(typeof(World))]
    [InlineData(typeof(KobbrixGame))]
    public void OnlyTheHostReferencesTheWindowLibrary(Type fromAssembly)
    {
        var refs = fromAssembly.Assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();
        Assert.DoesNotContain(refs, n => n != null && n.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(typeof(Program).Assembly.GetReferencedAssemblies(), a => a.Name == "Raylib-cs");
    }
}
