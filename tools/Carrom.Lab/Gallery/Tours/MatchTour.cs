/*
 * Plays a series of matches and pictures the states their screen passes through. Begin starts a
 * new game for each ordinary match and hands back its harness, while the static Match property
 * gives direct access to the running game manager. Controls and Trays continue on the first match,
 * Rules is shared by two others, and Remarks and Stage set up their own games. The helpers rely on
 * whose turn it is, so the waits and clicks between pictures cannot be reordered freely.
 */
using Carrom.Game.Data.Tables;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Game.Screens.Match;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>
/// Matches against the computer and between two people, under both rule sets, with all that their screen shows.
/// </summary>
internal sealed class MatchTour : Tour
{
    private const string LongestName = "WWWWWWWWWWWW";

    /// <summary>
    /// The direction of a pull for the first side; the second side plays from the opposite edge and
    /// uses its negative.
    /// </summary>
    private static readonly Vector2 AtTheRack = new(0.3f, 1);

    /// <summary>
    /// Looked up at each use, so it follows the game that was started last.
    /// </summary>
    private static GameManager Match => GameManager.Instance;

    protected override void Play()
    {
        var game = Begin(GameMode.AiMode, GameType.Carrom, "Asha", "Computer");
        Take("start");
        game.WaitFor<AdGetPropForm>();
        Take("offer");
        game.Click<AdGetPropForm>("Content/VideoStartsBtn");
        game.Wait(0.9);
        Take("offer-granted");
        Controls(game);
        Trays(game);

        game = Begin(GameMode.AiMode, GameType.Freestyle, LongestName, "Computer");
        Take("freestyle-start");
        // The offer has to be dismissed before Rules can wait for a turn and pocket pieces.
        game.Click<AdGetPropForm>("Content/SkipBtn");
        Rules(game, "freestyle");
        // Rules ends in a foul, so the turn has gone to the computer and this wait catches it
        // while it aims.
        game.Wait(2.2);
        Take("computer-aims");

        game = Begin(GameMode.TwoPlayerMode, GameType.Carrom, "Asha", "Ravi");
        Rules(game, "friends");
        game.Wait(2);
        Take("friends-second-side");
        game.PullBack(-AtTheRack);
        game.Wait(0.3);
        Take("friends-second-pull");

        game = Begin(GameMode.TwoPlayerMode, GameType.Freestyle, LongestName, LongestName);
        game.WaitForTurn();
        // The score is put at the winning mark by hand, and the coin pocketed next makes the game
        // judge it, so one shot ends the match.
        Match.Shooter.Score = GameManager.NineBallFreestyleWinScore;
        game.Pocket(Match.CurBalls[1]);
        game.WaitForRest();
        game.Wait(1.3);
        Take("friends-win");

        Remarks();
        Stage();
    }

    /// <summary>The computer covers the queen; a long name must cover her; a Freestyle match loses its last coin first.</summary>
    private void Remarks()
    {
        var game = Begin(GameMode.AiMode, GameType.Carrom, "Asha", "Computer");
        game.WaitForTurn();
        game.DeclineOffer();
        // The computer is player 1 and gets a black coin in advance; its shot below then sinks the
        // queen together with a black coin that covers her.
        game.Credit(1, black: 1);
        // No piece is named, so this shot pockets nothing and the turn goes to the computer.
        game.Sink();
        game.SinkInComputersShot(Match.CurRedBall!, Positions.OnBoard(BallType.Black)[0]);
        game.Wait(0.5);
        Take("computer-covers");

        game = Begin(GameMode.TwoPlayerMode, GameType.Freestyle, LongestName, LongestName);
        game.WaitForTurn();
        // With the line below this makes 6 + 3 = 9 white and 2 + 6 = 8 black coins pocketed, which
        // leaves one black coin and the queen on the board.
        game.Credit(0, white: 6, black: 2);
        game.Credit(1, white: 3, black: 6);
        game.Sink();
        game.Sink(Match.CurRedBall!);
        game.Wait(0.5);
        Take("friends-must-cover");
        // An empty shot fails to cover the queen, and the other player then sinks the last black
        // coin while she is still in play.
        game.Sink();
        game.Sink(Positions.OnBoard(BallType.Black)[0]);
        game.Wait(0.5);
        Take("freestyle-last-coin");
    }

    /// <summary>
    /// Starts a new game with props in stock, which Trays needs, and returns once the opening has
    /// had 0.7 seconds to settle.
    /// </summary>
    private GameHarness Begin(GameMode mode, GameType rules, params string[] names)
    {
        var game = Start(Profile.AfterTutorial with { GodHands = 3, OilPowders = 120 });
        game.BeginMatch(CreateGameData.Create(mode, rules, 2, names, 9));
        game.Wait(0.7);
        return game;
    }

    private void Controls(GameHarness game)
    {
        game.WaitForTurn();
        Take("turn");
        // Puts a coin at x = 1 just above the near baseline, where the striker slid to 0.9 runs
        // into it.
        Match.CurBalls[0].Position = new Vector2(1, -TableMeasures.Baseline + 0.2f);
        game.SlideStriker(0.9f, release: false);
        Take("overlap");
        // The slide was left held for the picture, so it is dropped before another one begins.
        game.World.Mouse.Abandon();
        game.SlideStriker(-0.9f);
        game.PullBack(AtTheRack, 0.8f);
        game.Wait(0.3);
        Take("pull");
        // The pull is still held here; moving the pointer onto the cancel node shows the cancel
        // state, and the drag is then abandoned so that no shot is played and Trays still has the
        // turn.
        game.World.Mouse.Move(Driver.PixelOf(game.Form<GameForm>().Node["Content/CancelNode"]));
        game.Frame();
        Take("cancel");
        game.World.Mouse.Abandon();
    }

    private void Trays(GameHarness game)
    {
        game.Click<GameForm>("Content/Btns/PropBtn");
        game.Wait(0.3);
        Take("props");
        // The accepted offer may have put a god hand in use already; in that case the oil powder
        // is clicked, so the picture shows a prop being newly used.
        game.Click<GameForm>(
            Match.IsUseGodHand ? "Content/Btns/PropLayout/OilPowderedBtn" : "Content/Btns/PropLayout/GodHandBtn");
        game.Wait(0.9);
        Take("prop-used");
        game.WaitForTurn();
        game.Click<GameForm>("Content/Btns/MenuBtn");
        game.Wait(0.3);
        Take("menu");
        game.Click<GameForm>("Content/Btns/MenuLayout/LeaveBtn");
        game.WaitFor<QuitGameForm>();
        Take("leave");
    }

    private void Stage()
    {
        // One sub line is in stock because the prop tray is used further down.
        var game = Start(Profile.AfterTutorial with { SubLines = 1 });
        game.BeginMatch(CreateGameData.CreateStage(Table<QJStageInfo>.Rows[2]));
        game.WaitForTurn();
        Take("stage");
        game.Click<GameForm>("Content/Btns/PropBtn");
        game.Click<GameForm>("Content/Btns/PropLayout/SubLineBtn");
        game.Wait(0.7);
        Take("stage-prop");
        game.WaitForTurn();
        game.Click<GameForm>("Content/Btns/MenuBtn");
        game.Click<GameForm>("Content/Btns/MenuLayout/LeaveBtn");
        game.WaitFor<QuitGameForm>();
        Take("stage-leave");

        // The first game is left at its quit dialog, so the same stage is begun again in a new
        // game to end it without a star.
        game = Start(Profile.AfterTutorial);
        game.BeginMatch(CreateGameData.CreateStage(Table<QJStageInfo>.Rows[2]));
        game.EarnStars(0);
        game.Wait(0.4);
        Take("stage-no-star");
    }

    /// <summary>A coin, the queen, and then the striker in place of her cover.</summary>
    private void Rules(GameHarness game, string picture)
    {
        // The array is built before the first shot, so both pieces are picked from the full board
        // and pocketing the first cannot shift the index of the second.
        foreach (var piece in (BallLogic[])[Match.CurBalls[1], Match.CurRedBall!])
        {
            game.WaitForTurn();
            game.Pocket(piece);
            game.WaitForRest();
        }

        game.Wait(0.7);
        Take($"{picture}-queen");
        game.Wait(1);
        game.PocketStriker();
        game.WaitForRest();
        Take($"{picture}-foul");
    }
}
