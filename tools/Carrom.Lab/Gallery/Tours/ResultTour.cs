/*
 * Ends a series of matches on one running game and pictures the result screens. Finish does the
 * common work: it leaves the previous result, plays a match to the wanted outcome and waits for
 * the new result. The first win is special, because a level-up and a reward cover the result and
 * must be dismissed in that order.
 */
using Carrom.Game.Meta.Rewards;
using Carrom.Game.Play;
using Carrom.Game.Screens.LevelUp;
using Carrom.Game.Screens.Result;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The ends of a match, and a level-up whose coins fly to the counter and land.</summary>
internal sealed class ResultTour : Tour
{
    protected override void Play()
    {
        // The level and experience are chosen so that the first win brings a level-up, and the
        // seven-digit coin count tries the width of the counter.
        var game = Start(Profile.AfterTutorial with { Level = 11, Exp = 250, Coins = 9_876_543 });
        Finish(game, GameResultType.Win, Positions.Match(GameType.Carrom));
        Take("level-up");
        game.Wait(0.3);
        // The flight is caught 0.3 seconds after the first picture and the landing at 0.3 + 0.6 =
        // 0.9 seconds.
        Take("level-up-flight");
        game.Wait(0.6);
        Take("level-up-landed");
        game.Click<LevelUpForm>("Content/CloseBtn");
        game.Wait(3);
        game.Click<GetRewardForm>("Content/OKButton");
        game.Wait(3);
        Take("win");

        Finish(game, GameResultType.Lose, Positions.Match(GameType.Carrom));
        Take("lose");
        Finish(game, GameResultType.Draw, Positions.Match(GameType.Freestyle, GameMode.TwoPlayerMode, ballNum: 9));
        Take("draw");
        // The widest name stands first here and second in the last match, so both places are
        // tried; the other names bring in Devanagari and an accented letter.
        string[] names = [WidestName, "आशा"];
        Finish(game, GameResultType.Win, CreateGameData.Create(GameMode.TwoPlayerMode, GameType.Carrom, 2, names, 9));
        Take("friends-win");
        Finish(game, GameResultType.Lose, Positions.Match(GameType.Freestyle));
        Take("freestyle-lose");
        names = ["Zoë", WidestName];
        Finish(game, GameResultType.Win, CreateGameData.Create(GameMode.TwoPlayerMode, GameType.Freestyle, 2, names, 9));
        Take("friends-freestyle-win");
    }

    private static void Finish(GameHarness game, GameResultType outcome, CreateGameData match)
    {
        // On the first call no result is open; later calls find the last one still up and must
        // leave it through its menu button before a new match can begin.
        if (game.IsOpen<ResultForm>())
        {
            game.Click<ResultForm>("Content/BG/BtnMenu");
            game.Frame();
        }

        game.BeginMatch(match);
        game.FinishMatch(outcome);
        game.WaitFor<ResultForm>();
        game.Wait(0.3);
    }
}
