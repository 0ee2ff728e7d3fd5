namespace Kobbrix.Game;

/// <summary>Told that a rewarded video failed, with the placement number as decimal text.</summary>
public delegate void RewardFailCallBackDelegate(string param);
