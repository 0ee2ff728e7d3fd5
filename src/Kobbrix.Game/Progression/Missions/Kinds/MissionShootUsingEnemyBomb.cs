namespace Kobbrix.Game;

/// <summary>Hit enemies with their own exploding shots.</summary>
public class MissionShootUsingEnemyBomb : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => CONSTANTS.M_SHOOT_ENEMY_BOMB_TOTAL;
}
