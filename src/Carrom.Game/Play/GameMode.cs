namespace Carrom.Game.Play;

/// <summary>Who plays a match.</summary>
public enum GameMode
{
    /// <summary>A person against the computer; the tutorial counts as one.</summary>
    AiMode = 0,
    TwoPlayerMode = 1,
    Stage = 2,

    /// <summary>Never chosen.</summary>
    Net = 3,
}
