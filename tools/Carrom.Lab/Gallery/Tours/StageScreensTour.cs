/*
 * Pictures the stage map at three points of progress, then follows the last of these games through
 * a chest, two retries and two further stages. Retry, Finish and ClaimChest are the repeated
 * steps; they assume that the map, a running stage or a chest is in front when called. The star
 * counts in the profile decide which cells offer a retry, so they must agree with the stages
 * clicked later.
 */
using Carrom.Game.Meta.Chests;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Screens.Stages;
using Carrom.Harness;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>The stage map, its rules, both results, the retry pop-up and both kinds of chest.</summary>
internal sealed class StageScreensTour : Tour
{
    protected override void Play()
    {
        Start(Profile.AfterTutorial).OpenStageMap();
        Take("map-new");
        var late = Start(Profile.AfterTutorial with { StageStars = [.. Enumerable.Repeat(2, 59)] });
        late.OpenStageMap();
        late.Wait(1);
        Take("map-last-chest");

        // Eight stages are played and their stars add up to 3+2+3+1+3+3+2+3 = 20, the same number
        // as ChestStars.
        int[] stars = [3, 2, 3, 1, 3, 3, 2, 3];
        var game = Start(Profile.AfterTutorial with { Level = 30, Coins = 9_876_543, StageStars = stars, ChestStars = 20 });
        game.SellRetries(true);
        game.OpenStageMap();
        Take("map");
        game.Click<StageForm>("Content/RuleBtn");
        game.WaitFor<StageRuleForm>();
        Take("rules");
        game.Click<StageRuleForm>("Content/CLoseBtn");

        // Found by name in the whole tree; Single throws unless exactly one node matches.
        game.Click(game.Form<PlayerInfoForm>().Node.Tree().Single(node => node.Name == "OpenBoxBtn"));
        game.Wait(0.75);
        Take("chest-bursts");
        ClaimChest(game, "chest-of-stars");

        Retry(game, 2, "retry-free", "RetryBtn");
        Finish(game, 0, "lost");
        // A stage lost without a star is left by a different home button than one that earned
        // stars.
        game.Click<StageResultForm>("Content/Panel/HomeBtn1");
        game.WaitFor<StageForm>();
        // Stage 4 has one star in the list above, so finishing with two betters it.
        Retry(game, 4, "retry-paid", "RetryCostGoldBtn");
        Finish(game, 2, "bettered");
        game.Click<StageResultForm>($"{StageMap.ResultButtons}/HomeBtn");
        game.WaitFor<StageForm>();

        // Stage 9 is the first without stars, so the click starts it with no retry pop-up between.
        game.Click(game.StageCell(9));
        Finish(game, 1, "one-star");
        game.Click<StageResultForm>($"{StageMap.ResultButtons}/NextPlayBtn");
        // Finish is not used here, because its wait of 5 seconds would miss the stars landing; the
        // chest also has to be claimed before the result can be pictured.
        game.FinishStage(3);
        game.Wait(0.6);
        Take("stars-landing");
        ClaimChest(game, "chest-of-a-stage");
        Take("three-stars");
    }

    private void Retry(GameHarness game, int stage, string picture, string button)
    {
        game.Click(game.StageCell(stage));
        game.WaitFor<RetryStageForm>();
        Take(picture);
        game.Click<RetryStageForm>($"Content/Buttons/{button}");
    }

    private void Finish(GameHarness game, int stars, string picture)
    {
        game.FinishStage(stars);
        game.Wait(5);
        Take(picture);
    }

    /// <summary>
    /// Waits out the opening before the picture, and the flight of the prizes after the click, so
    /// that the caller meets a clear screen.
    /// </summary>
    private void ClaimChest(GameHarness game, string picture)
    {
        game.WaitFor<OpenBoxForm>();
        game.Wait(4.5);
        Take(picture);
        game.Click<OpenBoxForm>("Content/OkBtn");
        game.Wait(3);
    }
}
