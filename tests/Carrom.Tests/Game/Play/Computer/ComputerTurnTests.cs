/*
 * Checks how ComputerTurn chooses its targets and plays its shots, on tables built by hand and
 * with no game running. The Turn helper joins a table, a standing and a skill; GetGoalPath then
 * lists the candidate paths and Play returns one shot, whose Path is null when it follows no
 * planned path. Random values come from one generator with a fixed seed, so the tests that sample
 * many shots repeat exactly.
 */
using Carrom.Game.Play;
using Carrom.Game.Play.Computer;
using static Carrom.Tests.Game.Play.Computer.Tables;

namespace Carrom.Tests.Game.Play.Computer;

public sealed class ComputerTurnTests
{
    /// <summary>
    /// Six coins to a side, White to pocket and none credited yet. GoalNum is the count already
    /// credited, so 5 means that one coin is left.
    /// </summary>
    private static readonly Standing Opening = new(GameType.Carrom, 6, BallType.White, 0);

    private readonly Random _random = new(1);

    /// <summary>
    /// Under Carrom rules with six coins, the queen is ignored at 3 credited, preferred at 4 and
    /// the only target at 5. In Freestyle both colours are targets, and she comes first after a
    /// single coin.
    /// </summary>
    [Theory]
    [InlineData(GameType.Carrom, 3, new[] { BallType.White })]
    [InlineData(GameType.Carrom, 4, new[] { BallType.Red, BallType.White })]
    [InlineData(GameType.Carrom, 5, new[] { BallType.Red })]
    [InlineData(GameType.Freestyle, 0, new[] { BallType.Black, BallType.White })]
    [InlineData(GameType.Freestyle, 1, new[] { BallType.Red, BallType.Black, BallType.White })]
    public void The_queen_comes_first_once_she_is_due(GameType rules, int credited, BallType[] expected)
    {
        var table = With(Black(-2, 0), new Piece(BallType.Red, Vector2.Zero), White(2, 0));
        var standing = new Standing(rules, 6, rules == GameType.Carrom ? BallType.White : BallType.None, credited);

        // Distinct keeps the first path of each kind in its place, so this compares the order of
        // preference and not just the set of targets.
        Assert.Equal(expected, Turn(table, standing).GetGoalPath().Select(path => path.GoalBall.Type).Distinct());
    }

    [Fact]
    public void With_one_coin_left_it_goes_for_the_queen_even_when_she_is_shut_in()
    {
        var queen = new Piece(BallType.Red, Vector2.Zero);
        var table = With(White(2, 0), queen, Black(1, 1), Black(-1, 1));

        Assert.Same(queen, Assert.Single(Turn(table, Opening with { GoalNum = 5 }).GetGoalPath()).GoalBall);
    }

    [Theory]
    [InlineData(AiLevel.Easy, false)]
    [InlineData(AiLevel.Mudium, true)]
    public void Only_the_higher_levels_play_through_a_middle_piece(AiLevel level, bool isPlanned)
    {
        // The black piece lies between the coin near the corner and the baseline, so a plan has to
        // go through it.
        var middle = Black(-1.9f, 1.75f);

        var shot = Turn(With(White(-2.5f, 2.5f), middle), Opening, new Skill(level, 0, 0)).Play();

        Assert.Equal(isPlanned, shot.Path is not null);
    }

    [Theory]
    [InlineData(AiLevel.Easy, true, 0.5)]
    [InlineData(AiLevel.Mudium, true, 0.4)]
    [InlineData(AiLevel.Hard, true, 0)]
    [InlineData(AiLevel.Easy, false, 0)]
    public void While_it_leads_it_throws_away_a_share_of_its_shots(AiLevel level, bool isAhead, double share)
    {
        var turn = Turn(With(White(1, 1)), Opening with { IsComputerAhead = isAhead }, new Skill(level, 0, 0));

        // Counts the shots without a path. For a share of 0.5 the standard deviation over 1000
        // shots is about 0.016, so the tolerance of 0.04 is some two and a half times that.
        Assert.Equal(share, Enumerable.Range(0, 1000).Average(_ => turn.Play().Path is null ? 1 : 0), 0.04);
    }

    [Fact]
    public void Its_hand_strays_to_both_sides_within_the_offsets()
    {
        var table = With(White(-1, 1));
        // The first shot, played without offsets, is the reference; the second turn sees the same
        // table but may stray by 6 degrees and by 2 in power.
        var (meant, turn) = (Turn(table, Opening).Play(), Turn(table, Opening, new Skill(AiLevel.Hard, 6, 2)));

        var shots = Enumerable.Range(0, 300).Select(_ => turn.Play()).ToList();

        var angles = shots.ConvertAll(shot => Degrees(shot) - Degrees(meant));
        // Rounding lets the smallest angle lie between -6.5 and -5.5, so the test fails both when
        // the hand strays too far and when it leaves part of its range unused.
        Assert.Equal([-6, 6], [MathF.Round(angles.Min()), MathF.Round(angles.Max())]);
        var powers = shots.ConvertAll(shot => shot.Power - meant.Power);
        Assert.Equal([-2, 2], [MathF.Round(powers.Min()), MathF.Round(powers.Max())]);

        static float Degrees(Shot shot) => float.RadiansToDegrees(MathF.Atan2(shot.Direction.Y, shot.Direction.X));
    }

    [Fact]
    public void The_striker_never_starts_inside_a_piece_or_beyond_the_baseline()
    {
        for (var position = 0; position < 3000; position++)
        {
            // Half of the pieces crowd the baseline, and the striker stands anywhere, even just past an end.
            var baseline = TableMeasures.Baseline * (position % 2 == 0 ? 1 : -1);
            // Next excludes its upper bound, so there are one to eight pieces, and those with an
            // even index lie within 0.6 of the baseline.
            var pieces = Enumerable.Range(0, _random.Next(1, 9))
                .Select(i => White(Within(3), i % 2 == 0 ? baseline + Within(0.6f) : Within(3)))
                .ToArray();

            // The striker may stand up to 2.21 from the middle, while the shot has to start within
            // 2.2.
            var shot = Turn(With(new Vector2(Within(2.21f), baseline), pieces), Opening, new Skill(AiLevel.Mudium, 1, 1)).Play();

            Assert.Equal(baseline, shot.Start.Y);
            Assert.InRange(shot.Start.X, -2.2f, 2.2f);
            Assert.All(pieces, piece => Assert.InRange(Vector2.Distance(piece.Position, shot.Start), 0.48759f, 10));
            Assert.InRange(shot.Power, 0, Model.ShotMaxPower);
        }
    }

    [Fact]
    public void With_no_coin_on_the_table_the_shot_has_no_direction() =>
        Assert.Equal(Vector2.Zero, Turn(With(), Opening).Play().Direction);

    private float Within(float reach) => float.Lerp(-reach, reach, _random.NextSingle());

    /// <summary>
    /// A Hard skill with both offsets at zero is the default, so a test that names no skill gets a
    /// shot without scatter.
    /// </summary>
    private ComputerTurn Turn(TableSnapshot table, Standing standing, Skill? skill = null) =>
        new(table, Model, standing, skill ?? new Skill(AiLevel.Hard, 0, 0), _random);
}
