/*
 * Checks that a GameSession belongs to one world and one scene load: two worlds have separate
 * wallets, and a reload makes a new session that takes its balance from the stored preferences.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Session;

[Collection("GameScene")]
public class GameSessionTests
{
    [Fact]
    public void Each_world_reaches_its_own_session_and_a_reload_starts_a_new_one()
    {
        var first = GameWorld.CreateRestarted(seed: 1, arrange: hub => hub.Preferences.SetInt(CONSTANTS.COIN_COLLECTED, 40));
        var second = GameWorld.CreateRestarted(seed: 2);
        var session = GameSession.Of(first);
        Assert.NotSame(session, GameSession.Of(second));
        Assert.Equal((40, 0), (session.Wallet.Coin, GameSession.Of(second).Wallet.Coin));

        // The 5 coins are added just before the reload, so the 45 read from the new session shows
        // that they were stored on top of the 40.
        session.Wallet.AddCoins(5);
        first.LoadScene();
        first.Step(1f / 60);

        Assert.NotSame(session, GameSession.Of(first));
        Assert.Equal(45, GameSession.Of(first).Wallet.Coin);
        // A world without the game has no session, and asking for one throws instead of returning
        // null.
        Assert.Throws<InvalidOperationException>(() => GameSession.Of(new World()));
    }
}
