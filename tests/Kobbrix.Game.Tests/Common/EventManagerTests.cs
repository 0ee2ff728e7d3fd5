/*
 * Checks the static EventManager, which passies named events to listeners through a bus component
 * in the attached scene. Tests attach a world, usually add a bus object, then register and trigger
 * through static calls. Plain events and power-up events are kept apart even under one name.
 * Because the attached scene is static state, the class joins the "GameScene" collection and each
 * test attaches its own world first.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class EventManagerTests
{
    /// <summary>
    /// The log sink is set before the scene is attached, so errors raised from then on land in the
    /// list. Messages of other levels are dropped, and an empty list therefore proves only that no
    /// error was logged.
    /// </summary>
    private static (World world, List<string> errors) SceneWithBus(bool withBus = true)
    {
        var world = new World(1);
        var errors = new List<string>();
        world.LogSink = (level, msg) => { if (level == LogLevel.Error) errors.Add(msg); };
        EventManager.AttachScene(world);
        if (withBus) world.CreateObject("Bus").AddComponent<EventManager>();
        return (world, errors);
    }

    [Fact]
    public void Listeners_run_at_once_in_the_order_they_were_added()
    {
        SceneWithBus();
        var calls = new List<string>();
        EventManager.StartListening("Boom", () => calls.Add("first"));
        EventManager.StartListening("Boom", () => calls.Add("second"));
        EventManager.StartListening("Other", () => calls.Add("other"));

        EventManager.TriggerEvent("Boom");

        Assert.Equal(new[] { "first", "second" }, calls);
    }

    [Fact]
    public void A_stopped_listener_no_longer_runs_and_the_others_still_do()
    {
        SceneWithBus();
        int a = 0, b = 0;
        // The delegate is kept in a variable because stopping needs the one that was registered; a
        // second lambda with the same body would be a different delegate and would not match.
        Action countA = () => a++;
        EventManager.StartListening("Boom", countA);
        EventManager.StartListening("Boom", () => b++);

        EventManager.StopListening("Boom", countA);
        EventManager.TriggerEvent("Boom");

        Assert.Equal((0, 1), (a, b));
    }

    [Fact]
    public void Unknown_names_do_nothing_and_report_nothing()
    {
        var (_, errors) = SceneWithBus();
        EventManager.TriggerEvent("Nobody");
        EventManager.StopListening("Nobody", () => { });
        EventManager.TriggerEventPowerUp("Nobody", PowerUpType.Heal);
        EventManager.StopListeningEventPowerUp("Nobody", _ => { });
        Assert.Empty(errors);
    }

    [Fact]
    public void Power_up_events_carry_their_type_and_are_apart_from_plain_events()
    {
        SceneWithBus();
        var seen = new List<PowerUpType>();
        int plain = 0;
        // Both kinds of listener register under the same name, so a shared table would raise plain
        // to 1 here.
        EventManager.StartListening(EventNames.M_COLLECT_POWER_UP, () => plain++);
        EventManager.StartListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, seen.Add);

        EventManager.TriggerEventPowerUp(EventNames.M_COLLECT_POWER_UP, PowerUpType.TwinBee);

        Assert.Equal(new[] { PowerUpType.TwinBee }, seen);
        Assert.Equal(0, plain);
    }

    [Fact]
    public void Without_a_bus_in_the_scene_calls_log_the_need_for_one_and_do_nothing()
    {
        var (_, errors) = SceneWithBus(withBus: false);
        int calls = 0;

        EventManager.StartListening("Boom", () => calls++);
        EventManager.TriggerEvent("Boom");

        Assert.Equal(0, calls);
        // Looks for the message among the errors without counting it, since both starting and
        // triggering run without a bus.
        Assert.Contains(EventManager.MissingBusMessage, errors);
    }

    [Fact]
    public void Stopping_without_a_bus_reports_nothing()
    {
        var (_, errors) = SceneWithBus(withBus: false);
        EventManager.StopListening("Boom", () => { });
        EventManager.StopListeningEventPowerUp("Boom", _ => { });
        Assert.Empty(errors);
    }

    [Fact]
    public void A_reloaded_scene_gets_a_fresh_bus_without_the_old_listeners()
    {
        var world = new World(1);
        // The builder attaches the world and makes the bus itself, so the second LoadScene repeats
        // both. The listener belonged to the first bus and must not be called by the second.
        world.SetSceneBuilder(w =>
        {
            EventManager.AttachScene(w);
            w.CreateObject("Bus").AddComponent<EventManager>();
        });
        world.LoadScene();
        int calls = 0;
        EventManager.StartListening("Boom", () => calls++);

        world.LoadScene();
        EventManager.TriggerEvent("Boom");

        Assert.Equal(0, calls);
    }
}
