namespace Kobbrix.Game;

/// <summary>The sweeper: its template's animation carries it across the field; the code only keeps its health bar over it.</summary>
public partial class EnemySweep : EnemyNormal
{
    protected override void Update() => PlaceHealthBar();
}
