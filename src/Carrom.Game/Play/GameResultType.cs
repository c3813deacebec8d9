namespace Carrom.Game.Play;

/// <summary>How a match ended. Between two people every decided match is a win.</summary>
public enum GameResultType
{
    Win = 0,
    Draw = 1,
    Lose = 2,
}
