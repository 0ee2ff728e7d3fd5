namespace Kobbrix.Game;

/// <summary>Hit enemies with their own exploding shots.</summary>
public partial class MissionShootUsingEnemyBomb : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_SHOOT_ENEMY_BOMB_TOTAL;
}
