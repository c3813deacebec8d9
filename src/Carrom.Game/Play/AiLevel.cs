namespace Carrom.Game.Play;

/// <summary>How well the computer plays.</summary>
public enum AiLevel
{
    Easy = 0,
    Mudium = 1,
    Hard = 2,
}
