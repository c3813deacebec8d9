using Carrom.Game.Play;
using Carrom.Harness;

namespace Carrom.Lab.Physics;

/// <summary>The physical values of the game's configuration, without props.</summary>
internal sealed record Tuning(
    float CoinDrag, float StrikerDrag, float CoinMass, float StrikerMass, float FullPower, float StopSpeed)
{
    /// <summary>A full-power shot with the power prop.</summary>
    public float TopSpeed => FullPower * GameManager.GodHandPower;

    /// <summary>Asks a game that is started just for this.</summary>
    public static Tuning OfTheGame()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        return Of(GameManager.Instance);
    }

    public static Tuning Of(GameManager game) =>
        new(game.BallDrag, game.CueBallDrag, game.BallMass, game.CueBallMass, game.ShotMaxPower, game.BallStopSpeed);
}
