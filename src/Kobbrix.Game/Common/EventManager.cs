using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The scene's event bus: plain events and power-up events by name. The bus is found in the scene on first
/// use; listeners run at once, in the order they were added.
/// </summary>
public sealed partial class EventManager : Component
{
    /// <summary>Error logged when a call finds no bus in the scene.</summary>
    public const string MissingBusMessage = "One active EventManager is needed on an object in the scene.";

    private static World? sceneWorld;
    private static EventManager? eventManager;

    private Dictionary<string, Action?>? eventDictionary;
    private Dictionary<string, Action<PowerUpType>?>? eventPowerUpDictionary;

    /// <summary>Points the bus lookup at the scene being loaded; the next use looks the bus up there.</summary>
    public static void AttachScene(World world)
    {
        sceneWorld = world;
        eventManager = null;
    }

    /// <summary>The scene's bus, looked up on first use; null (with an error logged) when the scene has none.</summary>
    public static EventManager? instance
    {
        get
        {
            if (eventManager != null && !eventManager.gameObject.IsDestroyed) return eventManager;
            eventManager = sceneWorld?.FindObjectOfType<EventManager>();
            if (eventManager == null)
            {
                if (sceneWorld != null) sceneWorld.LogError(MissingBusMessage);
                else Console.Error.WriteLine(MissingBusMessage);
                return null;
            }
            eventManager.Init();
            return eventManager;
        }
    }

    private void Init()
    {
        eventDictionary ??= new Dictionary<string, Action?>();
        eventPowerUpDictionary ??= new Dictionary<string, Action<PowerUpType>?>();
    }

    /// <summary>Adds a listener to a plain event, creating the event's entry when it is new.</summary>
    public static void StartListening(string eventName, Action listener)
    {
        var bus = instance;
        if (bus == null) return;
        bus.eventDictionary!.TryGetValue(eventName, out var existing);
        bus.eventDictionary[eventName] = existing + listener;
    }

    /// <summary>Removes a listener; nothing happens when the bus or the event is missing.</summary>
    public static void StopListening(string eventName, Action listener)
    {
        var bus = eventManager;
        if (bus == null || bus.gameObject.IsDestroyed || bus.eventDictionary == null) return;
        if (bus.eventDictionary.TryGetValue(eventName, out var existing))
            bus.eventDictionary[eventName] = existing - listener;
    }

    /// <summary>Runs every listener of a plain event; an unknown name does nothing.</summary>
    public static void TriggerEvent(string eventName)
    {
        var bus = instance;
        if (bus == null) return;
        if (bus.eventDictionary!.TryGetValue(eventName, out var listeners)) listeners?.Invoke();
    }

    /// <summary>Adds a listener to a power-up event, creating the event's entry when it is new.</summary>
    public static void StartListeningEventPowerUp(string eventName, Action<PowerUpType> listener)
    {
        var bus = instance;
        if (bus == null) return;
        bus.eventPowerUpDictionary!.TryGetValue(eventName, out var existing);
        bus.eventPowerUpDictionary[eventName] = existing + listener;
    }

    /// <summary>Removes a power-up listener; nothing happens when the bus or the event is missing.</summary>
    public static void StopListeningEventPowerUp(string eventName, Action<PowerUpType> listener)
    {
        var bus = eventManager;
        if (bus == null || bus.gameObject.IsDestroyed || bus.eventPowerUpDictionary == null) return;
        if (bus.eventPowerUpDictionary.TryGetValue(eventName, out var existing))
            bus.eventPowerUpDictionary[eventName] = existing - listener;
    }

    /// <summary>Runs every listener of a power-up event with the type; an unknown name does nothing.</summary>
    public static void TriggerEventPowerUp(string eventName, PowerUpType type)
    {
        var bus = instance;
        if (bus == null) return;
        if (bus.eventPowerUpDictionary!.TryGetValue(eventName, out var listeners)) listeners?.Invoke(type);
    }
}
