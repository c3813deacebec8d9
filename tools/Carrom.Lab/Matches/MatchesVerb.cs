using System.CommandLine;
using Carrom.Game.Play;
using Carrom.Harness;
using Carrom.Harness.Matches;

namespace Carrom.Lab.Matches;

/// <summary>
/// The verb that has the computer play against itself, and two people against each other on the screens they use, and
/// measures the rules, the computer's skill and the cost. It fails if a shot went unjudged, or if in a match between people
/// a shot was played by no person's hand.
/// </summary>
internal static class MatchesVerb
{
    /// <summary>A match between two people is set up with nine coins a colour.</summary>
    private const int FullRack = 9;

    private static readonly int[] CoinsPerColour = [GameManager.ShortRack, FullRack];

    private static readonly (AiLevel Level, string Name)[] Levels =
        [(AiLevel.Easy, "easy"), (AiLevel.Mudium, "medium"), (AiLevel.Hard, "hard")];

    private static readonly GameType[] RuleSets = [GameType.Carrom, GameType.Freestyle];

    public static Command Create()
    {
        var seed = VerbOptions.Seed();
        var count = VerbOptions.Count(
            "matches for each level, rule set and number of coins, and between two people", byDefault: 20);
        var verb = new Command("matches", "Has whole matches played, under a referee.") { seed, count };
        verb.SetAction(line => Run(new Random(line.GetValue(seed)), line.GetValue(count)));
        return verb;
    }

    /// <returns>1 if a shot was not judged, so that a referee that saw nothing cannot pass, or was played by nobody's hand.</returns>
    private static int Run(Random random, int count)
    {
        var againstComputer =
            from level in Levels
            from rules in RuleSets
            from coins in CoinsPerColour
            from _ in Enumerable.Range(0, count)
            select new Fixture(GameMode.AiMode, level.Level, rules, coins, random.Next());
        var betweenPeople =
            from rules in RuleSets
            from _ in Enumerable.Range(0, count)
            select new Fixture(GameMode.TwoPlayerMode, AiLevel.Hard, rules, FullRack, random.Next());
        var matches = againstComputer.Concat(betweenPeople).Select(fixture => (Fixture: fixture, Play: Play(fixture))).ToList();
        var plays = matches.ConvertAll(match => match.Play);

        Figures.Print("matches", plays.Count);
        Figures.Print("matches_between_people", matches.Count(match => match.Fixture.Mode == GameMode.TwoPlayerMode));
        Figures.Print("shots", plays.Sum(play => play.Shots.Count));
        Figures.Print("longest_match_shots", plays.Max(play => play.Shots.Count));
        Figures.Print("unfinished", plays.Count(play => !play.IsFinished));
        Figures.Print("turns_judged", plays.Sum(play => play.TurnsJudged));
        Figures.Print("turns_unjudged", plays.Sum(play => play.TurnsUnjudged));
        Figures.Print("rule_violations", plays.Sum(play => play.Violations.Count));
        Figures.Print("shots_by_no_hand", plays.Sum(play => play.ShotsByNoHand));
        foreach (var (level, name) in Levels)
        {
            var shots = matches
                .Where(match => match.Fixture is { Mode: GameMode.AiMode, Rules: GameType.Carrom } && match.Fixture.Level == level)
                .SelectMany(match => match.Play.Shots);
            Figures.Print($"potted_{name}", shots.Select(shot => shot.Potted ? 100 : 0).DefaultIfEmpty().Average());
        }

        PrintCosts(matches.Where(match => match.Fixture.Mode == GameMode.AiMode).Select(match => match.Play).ToList());
        return plays.Sum(play => play.TurnsUnjudged + play.ShotsByNoHand) == 0 ? 0 : 1;
    }

    private static SelfPlay Play(Fixture fixture)
    {
        var play = fixture.Mode == GameMode.TwoPlayerMode
            ? SelfPlay.RunBetweenPeople(fixture.Rules, fixture.Seed)
            : SelfPlay.Run(Positions.Match(fixture.Rules, ballNum: fixture.Coins, level: fixture.Level), fixture.Seed);
        foreach (var fault in play.IsFinished ? play.Violations : play.Violations.Append("It did not end."))
        {
            Console.Error.WriteLine($"{fixture}: {fault}");
        }

        return play;
    }

    /// <summary>The computer's search, and how much faster than play its matches run.</summary>
    private static void PrintCosts(List<SelfPlay> plays)
    {
        var searches = new Samples();
        plays.ForEach(play => play.SearchFrames.ForEach(frame => searches.Add(frame.TotalMilliseconds)));
        Figures.Print("search_p99_ms", searches.Percentile(99));
        Figures.Print("speedup", plays.Sum(play => play.GameTime.TotalSeconds) / plays.Sum(play => play.WallTime.TotalSeconds));
    }

    private sealed record Fixture(GameMode Mode, AiLevel Level, GameType Rules, int Coins, int Seed);
}
