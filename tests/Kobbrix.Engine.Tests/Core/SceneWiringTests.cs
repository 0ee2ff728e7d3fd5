/*
 * Checks that LoadScene, after running the scene builder, reports each [Wired] field left null as
 * a counted exception and an error line. One test leaves a field empty, the other fills both.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public partial class SceneWiringTests
{
    private sealed partial class Needs : Component
    {
        [Wired] public GameObject? target;
        [Wired] public Needs? partner;
    }

    [Fact]
    public void A_reference_the_builder_left_empty_is_one_error_line_naming_the_object_and_the_field()
    {
        var world = new World();
        var lines = new List<string>();
        world.LogSink = (level, message) => { if (level == LogLevel.Error) lines.Add(message); };
        world.SetSceneBuilder(w =>
        {
            var hub = w.CreateObject("Hub");
            var needs = hub.CreateChild("Inner").AddComponent<Needs>();
            // Only target is set; partner stays null and is the field that the error must name.
            needs.target = w.CreateObject("Target");
            // Inactive objects must be checked too, or this missing reference would go unnoticed.
            needs.gameObject.SetActive(false);
        });

        world.LoadScene();

        Assert.Equal(1, world.ExceptionCount);
        var line = Assert.Single(lines);
        Assert.Equal("System.InvalidOperationException: Scene wiring: 'Inner' Needs.partner is not wired.", line);
    }

    [Fact]
    public void A_fully_wired_scene_loads_without_errors()
    {
        var world = new World();
        world.SetSceneBuilder(w =>
        {
            var needs = w.CreateObject("Hub").AddComponent<Needs>();
            needs.target = w.CreateObject("Target");
            // A component that refers to itself counts as wired.
            needs.partner = needs;
        });
        world.LoadScene();
        Assert.Equal(0, world.ExceptionCount);
    }
}
