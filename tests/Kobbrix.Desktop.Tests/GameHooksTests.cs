/*
 * Checks that GameHooks.ToPairs keeps keys, mixed value types and null values in order, and
 * returns null for an object that is not a dictionary.
 */
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Tests;

public class GameHooksTests
{
    [Fact]
    public void GameFieldsKeepStringKeysAndTheirValues()
    {
        var pairs = GameHooks.ToPairs(new Dictionary<string, object?> { ["level"] = 3, ["state"] = "PlayState", ["none"] = null });
        Assert.NotNull(pairs);
        Assert.Equal([new("level", 3), new("state", "PlayState"), new("none", null)], pairs);
        Assert.Null(GameHooks.ToPairs("not a dictionary"));
    }
}
