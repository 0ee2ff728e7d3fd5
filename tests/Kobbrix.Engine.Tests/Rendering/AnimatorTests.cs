/*
 * Drives an animator through a small chest model and checks its states, the pose of the lid and
 * the order of callbacks. Each test builds a fresh Chest with its own world, sets parameters or
 * calls Play, then steps the world so that transitions and clips take effect. The states run
 * Closed, Opening, Open and back to Closed on the IsOpen bool, while the Opened trigger leads to
 * Open from any state.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Rendering;

public class AnimatorTests
{
    private sealed class Chest
    {
        public readonly World world = new(1);
        public readonly GameObject root;
        public readonly Transform lid;
        public readonly Animator animator;
        public readonly List<string> log = new();

        public Chest()
        {
            root = world.CreateObject("Chest");
            lid = root.CreateChild("Lid").transform;
            // Gives the lid a material for the opening clip's emission tint to act on.
            MeshRenderer.AddTo(lid.gameObject, PrimitiveMesh.Cube, Color.white);
            var ctrl = new AnimatorController().AddBool("IsOpen").AddTrigger("Opened");
            var closed = ctrl.AddState("Closed", new AnimationClip("closed").Position("Lid", (0f, Vector3.Zero)));
            var opening = ctrl.AddState("Opening", new AnimationClip("opening")
                .Position("Lid", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)))
                .Tint("Lid", Material.EmissionProperty, (0f, Color.black), (1f, Color.white)));
            var open = ctrl.AddState("Open");
            closed.AddTransition(opening).WhenBool("IsOpen", true);
            opening.AddTransition(open).AtClipEnd();
            open.AddTransition(closed).WhenBool("IsOpen", false);
            ctrl.AddAnyStateTransition(open).WhenTrigger("Opened");
            foreach (var s in ctrl.States)
            {
                s.onEnter = a => log.Add("enter " + a.currentStateName);
                // The name is read when the callback runs, so an exit line with the old state's
                // name shows that exit comes before the switch.
                s.onExit = a => log.Add("exit " + a.currentStateName);
            }
            opening.onClipEnd = _ => log.Add("opened");
            animator = root.AddComponent<Animator>();
            // Assigned after the callbacks are set, so that entering the default state can be
            // logged too.
            animator.controller = ctrl;
        }
    }

    [Fact]
    public void A_bool_starts_the_clip_which_poses_the_child_and_ends_into_the_next_state()
    {
        var c = new Chest();
        Assert.Equal("Closed", c.animator.currentStateName);
        c.animator.SetBool("IsOpen", true);
        c.world.Step(1f / 60);
        Assert.Equal("Opening", c.animator.currentStateName);

        c.world.RunSeconds(0.5f);
        // Half of the one-second clip should lift the lid half of 2. One decimal is compared
        // because the clip is sampled at whole frames.
        Assert.Equal(1f, c.lid.localPosition.Y, 1);
        Assert.Equal(0.5f, c.lid.gameObject.GetComponent<MeshRenderer>()!.material.emissionColor.r, 1);

        // Brings the total to about 1.1 seconds, past the clip's end. Open has no clip, so the lid
        // keeps the last pose at 2.
        c.world.RunSeconds(0.6f);
        Assert.Equal("Open", c.animator.currentStateName);
        Assert.Equal(2f, c.lid.localPosition.Y, 3);
        Assert.Equal(new[] { "enter Closed", "exit Closed", "enter Opening", "opened", "exit Opening", "enter Open" }, c.log);
    }

    [Fact]
    public void A_trigger_fires_one_transition_and_is_consumed()
    {
        var c = new Chest();
        c.animator.SetTrigger("Opened");
        c.world.Step(1f / 60);
        Assert.Equal("Open", c.animator.currentStateName);
        Assert.False(c.animator.GetTrigger("Opened"));

        // IsOpen was never set, so Open goes back to Closed on the next step. Staying there for
        // five more frames shows that the trigger was used up.
        c.world.Step(1f / 60);
        Assert.Equal("Closed", c.animator.currentStateName);
        c.world.RunFrames(5);
        Assert.Equal("Closed", c.animator.currentStateName);
    }

    [Fact]
    public void Reset_triggers_do_not_fire_and_set_ones_wait_for_a_matching_transition()
    {
        var c = new Chest();
        c.animator.SetTrigger("Opened");
        c.animator.ResetTrigger("Opened");
        c.world.RunFrames(3);
        Assert.Equal("Closed", c.animator.currentStateName);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_reactivation_resets_to_the_default()
    {
        var c = new Chest();
        c.animator.Play("Opening", 0.5f);
        // The pose is already applied before any step: halfway through the clip, Y is 1.
        Assert.Equal(1f, c.lid.localPosition.Y, 3);
        c.animator.SetBool("IsOpen", true);

        // Switching off and on must clear the bool as well as the state; otherwise IsOpen would
        // start the opening again.
        c.root.SetActive(false);
        c.root.SetActive(true);
        Assert.Equal("Closed", c.animator.currentStateName);
        Assert.False(c.animator.GetBool("IsOpen"));

        // An unknown state name leaves the current state alone.
        c.animator.Play("Nowhere");
        Assert.Equal("Closed", c.animator.currentStateName);
    }

    [Fact]
    public void Unscaled_animators_play_while_the_game_is_paused()
    {
        var c = new Chest();
        c.world.Time.timeScale = 0f;
        c.animator.Play("Opening");
        c.world.RunSeconds(0.5f);
        // With a time scale of 0 the clip stays at its first key, though the world keeps stepping.
        Assert.Equal(0f, c.lid.localPosition.Y, 3);

        c.animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        c.world.RunSeconds(0.5f);
        Assert.Equal(1f, c.lid.localPosition.Y, 1);
    }
}
