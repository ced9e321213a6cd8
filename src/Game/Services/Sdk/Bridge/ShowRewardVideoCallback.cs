namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The answer to a rewarded video: <paramref name="isSuccess"/> is 1 for a fully watched video.</summary>
public delegate void ShowRewardVideoCallback(int isSuccess, string channel);
