namespace Carrom.Game.Play.Computer;

/// <summary>How well the computer plays: its level, and the most that its aim (in degrees) and its power may stray.</summary>
public readonly record struct Skill(AiLevel Level, float AngleOffset, float PowerOffset)
{
    public bool PlaysThroughPieces => Level != AiLevel.Easy;

    /// <summary>The chance that it throws a shot away while it leads.</summary>
    public float Mercy => Level switch
    {
        AiLevel.Easy => 0.5f,
        AiLevel.Mudium => 0.4f,
        _ => 0,
    };
}
