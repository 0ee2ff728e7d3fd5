namespace Kobbrix.Game;

/// <summary>Told that a rewarded video is ready, with the placement number as decimal text.</summary>
public delegate void IsRewardAdAvaliableDelegate(string param);
