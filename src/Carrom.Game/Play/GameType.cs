namespace Carrom.Game.Play;

/// <summary>The rules that a match is played by.</summary>
public enum GameType
{
    Carrom = 0,
    Freestyle = 1,

    /// <summary>The tutorial.</summary>
    Guide = 2,

    /// <summary>Every trick-shot stage.</summary>
    StageA = 3,
}
