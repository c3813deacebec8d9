using System.CommandLine;
using Carrom.Game.Play;
using Carrom.Harness;
using Carrom.Harness.Matches;

namespace Carrom.Lab.Matches;

/// <summary>The verb that has the computer play against itself, and measures the rules, its skill and the cost.</summary>
internal static class MatchesVerb
{
    private static readonly int[] CoinsPerColour = [GameManager.ShortRack, 9];

    private static readonly (AiLevel Level, string Name)[] Levels =
        [(AiLevel.Easy, "easy"), (AiLevel.Mudium, "medium"), (AiLevel.Hard, "hard")];

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var count = VerbOptions.Count("matches for each level, rule set and number of coins", byDefault: 20);
        var verb = new Command("matches", "Has the computer play both sides of whole matches, under a referee.") { seed, count };
        verb.SetAction(line => Run(new Random(line.GetValue(seed)), line.GetValue(count)));
        return verb;
    }

    private static void Run(Random random, int count)
    {
        var fixtures =
            from level in Levels
            from rules in new[] { GameType.Carrom, GameType.Freestyle }
            from coins in CoinsPerColour
            from _ in Enumerable.Range(0, count)
            select new Fixture(level.Level, rules, coins, random.Next());
        var matches = fixtures.Select(fixture => (Fixture: fixture, Play: Play(fixture))).ToList();
        var plays = matches.ConvertAll(match => match.Play);

        Figures.Print("matches", plays.Count);
        Figures.Print("shots", plays.Sum(play => play.Shots.Count));
        Figures.Print("longest_match_shots", plays.Max(play => play.Shots.Count));
        Figures.Print("unfinished", plays.Count(play => !play.IsFinished));
        Figures.Print("turns_judged", plays.Sum(play => play.TurnsJudged));
        Figures.Print("rule_violations", plays.Sum(play => play.Violations.Count));
        foreach (var (level, name) in Levels)
        {
            var shots = matches
                .Where(match => match.Fixture.Level == level && match.Fixture.Rules == GameType.Carrom)
                .SelectMany(match => match.Play.Shots);
            Figures.Print($"potted_{name}", shots.Select(shot => shot.Potted ? 100 : 0).DefaultIfEmpty().Average());
        }

        PrintCosts(plays);
    }

    private static SelfPlay Play(Fixture fixture)
    {
        var play = SelfPlay.Run(Positions.Match(fixture.Rules, ballNum: fixture.Coins, level: fixture.Level), fixture.Seed);
        foreach (var fault in play.IsFinished ? play.Violations : play.Violations.Append("It did not end."))
        {
            Console.Error.WriteLine($"{fixture}: {fault}");
        }

        return play;
    }

    private static void PrintCosts(List<SelfPlay> plays)
    {
        var searches = new Samples();
        plays.ForEach(play => play.SearchFrames.ForEach(frame => searches.Add(frame.TotalMilliseconds)));
        Figures.Print("search_p99_ms", searches.Percentile(99));
        Figures.Print("speedup", plays.Sum(play => play.GameTime.TotalSeconds) / plays.Sum(play => play.WallTime.TotalSeconds));
    }

    private sealed record Fixture(AiLevel Level, GameType Rules, int Coins, int Seed);
}
