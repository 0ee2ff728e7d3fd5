using System.Text.Json;

namespace Kobbrix.Game;

/// <summary>
/// Starts the game's world-free content on workers as soon as the program starts, beside the window opening and
/// the scene being built, so the scene build takes it made instead of making it in turn.
/// </summary>
public static class EarlyContent
{
    /// <summary>Starts the effect sounds, the page sounds, the screens' and the publisher panels' pictures, and the JSON reader's set-up.</summary>
    public static void Start()
    {
        SoundLibrary.Early.Start();
        UiSprites.Early.Start();
        PageSounds.Early.Start();
        PublisherLooks.Early.Start();
        // The first document read in a process sets the reader up (its tables and their compiled code), which
        // held up the ad records of the scene build by some 15 ms.
        Task.Run(static () =>
        {
            using var warm = JsonDocument.Parse("{\"a\":[1,true,null,\"b\"]}");
        });
    }
}
