namespace Carrom.Game.Screens.Stages;

/// <summary>The ways on from a stage's result, named as their buttons are.</summary>
[Flags]
public enum StageResultButtons
{
    None = 0,
    NextPlayBtn = 1,
    RetryByDoubleBtn = 2,
    RetryAddLifeBtn = 4,
    RetryCostGoldBtn = 8,
    RetryBtn = 16,
    HomeBtn = 32,
}
