/*
 * Checks two scenery components in a bare World, without the game installed. One is AutoDisable,
 * which switches its object off once the animator leaves a named state; the other is UI3DMesh,
 * which puts its mesh on a renderer when its object is enabled.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Scenery;

public class SceneryPartsTests
{
    /// <summary>
    /// Show is the starting state and the Hide trigger is the one way on to Idle, so a copy leaves
    /// the hooked state only when a test fires that trigger on it.
    /// </summary>
    private static (World world, Animator animator, GameObject template) AnimatedTemplate()
    {
        var world = new World(1);
        var controller = new AnimatorController();
        var show = controller.AddState("Show");
        var idle = controller.AddState("Idle");
        controller.AddTrigger("Hide");
        show.AddTransition(idle).WhenTrigger("Hide");
        controller.defaultState = show;
        var template = world.CreateTemplate("popup");
        var animator = template.AddComponent<Animator>();
        animator.controller = controller;
        template.AddComponent<AutoDisable>().stateName = "Show";
        return (world, animator, template);
    }

    [Fact]
    public void Leaving_the_hooked_state_hides_only_the_copy_that_left_it()
    {
        var (world, _, template) = AnimatedTemplate();
        var a = world.Instantiate(template);
        var b = world.Instantiate(template);
        // Both copies run a frame in Show first, so that the trigger makes one of them leave a
        // state it was already in.
        world.Step(1f / 60);
        a.GetComponent<Animator>()!.SetTrigger("Hide");
        world.RunFrames(3);
        Assert.False(a.activeSelf);
        Assert.True(b.activeSelf);
    }

    [Fact]
    public void A_mesh_on_a_canvas_element_is_applied_again_when_enabled()
    {
        var world = new World(1);
        var go = world.CreateObject("preview");
        // The object is off while the mesh and material are set, so switching it on is what
        // applies them.
        go.SetActive(false);
        var part = go.AddComponent<UI3DMesh>();
        part.TheMesh = PrimitiveMesh.Cube;
        part.Materials.Add(Material.Lit(Color.red));
        go.SetActive(true);
        var renderer = go.GetComponent<MeshRenderer>()!;
        Assert.Same(PrimitiveMesh.Cube, renderer.mesh);
        // Putting another mesh on the renderer shows that the next enable applies the part's own
        // mesh again, not just the first one.
        renderer.mesh = PrimitiveMesh.Sphere;
        go.SetActive(false);
        go.SetActive(true);
        Assert.Same(PrimitiveMesh.Cube, renderer.mesh);
    }
}
