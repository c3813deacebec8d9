/*
 * Pictures what the board itself draws, in five parts that start their own games and so do not
 * depend on one another. The exact waits matter more here than elsewhere, since many pictures
 * catch something in motion. Match positions come from Positions, and the harness works the
 * striker as a player would.
 */
using Carrom.Game.Forms;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>What is drawn on the board: the aiming aids, a break, a pocket, the markers and both stage targets.</summary>
internal sealed class TableTour : Tour
{
    protected override void Play()
    {
        Hint();
        Break();
        Markers();
        Stage(StageEndPointType.End);
        Stage(StageEndPointType.Hole);
    }

    private void Hint()
    {
        // A fresh profile goes straight to the tutorial's board, so no match is begun here; its
        // welcome dialog is closed to free the striker.
        var game = Start(Profile.Fresh);
        game.WaitFor<GameForm>();
        game.WaitFor<QJConfirmForm>().Close();
        game.WaitForTurn();
        game.SlideStriker(0.8f);
        game.Wait(2.3);
        Take("hint");
    }

    private void Break()
    {
        var game = Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom, GameMode.TwoPlayerMode, ballNum: 9));
        game.WaitForTurn();
        game.SlideStriker(-1.3f);
        // Switched on before aiming, so that the three aim pictures include the aid.
        GameManager.Instance.UseSubLine();
        // Keeps the pointer position of the latest pull, which the release after the loop needs to
        // fire the shot.
        var hand = Vector2.Zero;
        foreach (var (name, direction, power) in new[] { ("soft", 0.05f, 0.05f), ("half", 1.1f, 0.4f), ("full", 0.5f, 1) })
        {
            // Drops the pull held from the round before without shooting, so three strengths can
            // be shown in one turn.
            game.World.Mouse.Abandon();
            hand = game.PullBack(new Vector2(direction, 1), power);
            Take($"aim-{name}");
        }

        game.World.Mouse.Release(hand);
        // The counts are added up: the pictures fall 3, 6, 12 and 28 frames after the release,
        // close together at first while the pieces move fastest.
        foreach (var (index, frames) in ((int[])[3, 3, 6, 16]).Index())
        {
            game.Frames(frames);
            Take($"break-{index + 1}");
        }

        game.WaitForRest();
        game.Wait(0.6);
        Take("next-turn");
    }

    private void Markers()
    {
        var game = Start(Profile.AfterTutorial);
        game.BeginMatch(Positions.Match(GameType.Carrom));
        game.WaitForTurn();
        game.DeclineOffer();
        // Four white coins are credited and a fifth is pocketed below, which brings the player to
        // the queen's marker.
        game.Credit(0, white: 4);
        var coin = Positions.OnBoard(BallType.White)[0];
        game.Pocket(coin);
        // Timing starts when the coin falls, not at the shot, so the short wait meets the same
        // moment of the pocket's effect.
        game.WaitUntil(() => coin.IsInHole);
        game.Wait(0.18);
        Take("pocket");
        game.WaitForRest();
        game.Wait(0.9);
        Take("queen-hint");
    }

    private void Stage(StageEndPointType target)
    {
        var game = Start(Profile.AfterTutorial);
        // The enum name labels the pictures: Hole gives stage-hole and stage-hole-stars.
        var name = target.ToString().ToLowerInvariant();
        game.BeginMatch(Positions.Stage(target, lives: 1));
        game.WaitForTurn();
        game.Wait(0.6);
        Take($"stage-{name}");
        game.EarnStars(target == StageEndPointType.Hole ? 3 : 2);
        game.Wait(0.35);
        Take($"stage-{name}-stars");
    }
}
