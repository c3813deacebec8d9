/*
 * Names the ids of the sound table's rows, so that code can ask for a sound without a bare number;
 * each value must equal the id of its row, or another sound is meant.
 */
namespace Carrom.Game.Data;

/// <summary>The rows of the SoundInfo table, each named after its sound file.</summary>
public enum SoundId
{
    Music = 1,
    Click = 2,
    StrikerPlaced = 3,
    CoinLanded = 4,
    StrikerHit = 5,
    CoinHit = 6,
    StrikerCushion = 7,
    CoinCushion = 8,
    Pocket = 9,
    QueenPocketed = 10,
    QueenCoverFailed = 11,
    QueenCovered = 12,
    WheelSpin = 13,
    WheelStop = 14,
    Reward = 15,
    Win = 16,
    Lose = 17,
    Draw = 18,
    WinMusic = 19,
    OneStarShot = 20,
    TwoStarShot = 21,
    ThreeStarShot = 22,
    ChestOpen = 23,
    LevelUp = 24,
    FirstStar = 25,
    SecondStar = 26,
    ThirdStar = 27,
    StageCleared = 28,
}
