namespace Kobbrix.Game;

/// <summary>Told that a rewarded video earned its reward, with the placement number as decimal text.</summary>
public delegate void RewardCompleteCallBackDelegate(string param);
