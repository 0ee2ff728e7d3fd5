namespace Kobbrix.Game;

/// <summary>A bolt pickup: the same as a coin, paying bolts with no multiplier and no pop-up.</summary>
public partial class GemController : CoinController
{
    /// <inheritdoc />
    protected override EffectKind CollectEffect => EffectKind.BoltCollect;

    /// <inheritdoc />
    public override void DeliverValueToGM()
    {
        EventManager.TriggerEvent(EventNames.M_COLLECT_BOLTS);
        GameManager.ExtraBolt(value);
    }
}
