namespace Carrom.Game.Play;

/// <summary>The messages that slide across the match screen.</summary>
public enum GameFormMsgTpye
{
    Player1Win = 0,
    Player2Win = 1,
    DrawGame = 2,
    FreeStyleStart = 3,
    CarromStart = 4,
    PropGodHand = 5,
    PropOilPowdered = 6,
    PropSubLine = 7,

    /// <summary>A stage has begun, which shows nothing.</summary>
    Stage = 8,
}
