namespace Carrom.Game.Play;

/// <summary>What a <see cref="GameStateEventArgs"/> tells, and so which payload it has.</summary>
public enum GameStateEventType
{
    /// <summary>A striker is being placed, or the match has ended: the slider's value, a float from 0 to 1.</summary>
    EndTurn = 0,

    /// <summary>A match has been built, or the tutorial's gift has given props. No payload.</summary>
    GameInit = 1,

    /// <summary>A prop was granted during the match: its item id.</summary>
    GetProp = 2,
}
