/*
 * Checks the shipped stages themselves: that each can be solved with its recorded shot, and that
 * their layouts and rewards follow the pattern. The replay begins each stage in turn in the same
 * running game, so every pass must clear the table and close the match screen before the next.
 */
using Carrom.Game.Data;
using Carrom.Game.Play;
using Carrom.Game.Play.Stages;
using Carrom.Game.Screens.Match;
using Carrom.Harness;
using Carrom.Harness.Matches;

namespace Carrom.Tests.Game.Play;

public sealed class StageReplayTests : MatchTest
{
    [Fact]
    public void Every_stage_gives_three_stars_for_its_recorded_shot()
    {
        var solutions = StageShot.Read(File.ReadLines(Path.Combine(AppContext.BaseDirectory, "solutions.tsv")));
        var stages = StageService.Instance.GetStageInfos();
        Assert.Equal(Enumerable.Range(1, 60), stages.Select(stage => stage.Id));

        // Failures are gathered, so one run names all the stages that miss three stars.
        List<int> missed = [];
        foreach (var stage in stages)
        {
            Begin(CreateGameData.CreateStage(stage));
            Game.Shoot(solutions[stage.Id].Direction, solutions[stage.Id].Power);
            Game.WaitForRest();
            if (Match.CreateGameData.StageStar != StageTarget.MostStars)
            {
                missed.Add(stage.Id);
            }

            // Putting the table away calls off the result screen.
            Game.Form<GameForm>().Close();
            Match.DoHideAllCache();
            Game.WaitForClose<GameForm>();
        }

        Assert.Empty(missed);
    }

    [Fact]
    public void Every_fifth_stage_has_a_chest_and_no_puck_starts_on_a_star() =>
        Assert.All(StageService.Instance.GetStageInfos(), stage =>
        {
            var layout = StageBalls.Parse(stage.Nodes);
            Assert.Equal((stage.Id % 5 == 0, stage.Id % 5 == 0), (stage.IsBoxStage, stage.BoxReward > 0));
            // The puck's starting position is graded as if the shot had ended there, and must earn
            // nothing.
            Assert.Equal(0, StageTarget.Of(layout.Find(BallType.None)!).Grade(layout.Find(BallType.Gold)!.Position, false));
        });
}
