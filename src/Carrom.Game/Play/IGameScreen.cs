using Carrom.Engine.Drawing;

namespace Carrom.Game.Play;

/// <summary>What a match needs of the screen that lies over its table.</summary>
public interface IGameScreen
{
    /// <summary>Where the shooter's slider shows, in the table's world; the origin if it has none.</summary>
    Vector2 GetCurTeamSliderPos();

    /// <summary>Where a side's counter for a kind of piece is, in the canvas's world.</summary>
    Vector2 GetTeamTargetBallUIPos(TeamData teamData, BallType ballType);

    /// <summary>A hidden image for a piece to fly to its counter in. It is taken for as long as its node is active.</summary>
    Image GetFlyToGoal();

    /// <summary>Draws the sides' counts and scores as they stand.</summary>
    void RefreshPlayerGameUI();
}
