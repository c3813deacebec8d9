/*
 * Checks the table's aiming aids, striker placement, pockets, knock sounds, props and allocations.
 * Tests set positions, velocities and drag directly on the pieces, after Begin has brought the
 * match to a turn, and often clear the board so that only the placed pieces matter. The aiming
 * tests compare what the table draws with what the physics or CanSub finds.
 */
using Carrom.Framework.Core;
using Carrom.Game.Data;
using Carrom.Game.Meta.Tasks;
using Carrom.Game.Play;
using Carrom.Game.Play.Entities;
using Carrom.Harness;

namespace Carrom.Tests.Game.Play;

public sealed class TableTests : MatchTest
{
    private static TableLogic Table => Match.CurTable;

    [Fact]
    public void The_ghost_striker_stands_where_the_striker_first_touches_in_every_direction()
    {
        Begin();
        Positions.ClearTheBoard();
        var (striker, start) = (Match.Striker, new Vector2(1, 0.5f));
        // The ghost is shown only with the extra aiming line in use. Without drag, both pieces
        // keep their speed and course, so the first touch depends on geometry alone.
        Match.UseSubLine();
        (striker.Body.Drag, Queen.Body.Drag, striker.Body.IsTrigger) = (0, 0, false);
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            // The queen stands 1.2 ahead and is shifted sideways by these amounts, which gives
            // glancing hits on both sides as well as a full one.
            foreach (var aside in (float[])[-0.45f, -0.2f, 0, 0.3f])
            {
                // SinCosPi takes half turns: 90 degrees becomes 0.5 and gives a sine of 1.
                var (sin, cos) = float.SinCosPi(degrees / 180f);
                var direction = new Vector2(cos, sin);
                (striker.Position, Queen.Position) = (start, start + (1.2f * direction) + (aside * new Vector2(-sin, cos)));
                Table.ShowAim();
                Table.RefreshAimUI(direction * 200, Vector2.Zero);
                Assert.True(Table.SubBall.IsLive);

                // So slowly that a step is a hundredth of a unit.
                (striker.Body.Velocity, Queen.Body.Velocity) = (direction * 1.2f, Vector2.Zero);
                // Two hundred steps carry the striker about two units, well past the queen, and
                // the loop stops at the first step that moves her.
                for (var step = 0; step < 200 && Queen.Body.Speed == 0; step++)
                {
                    Game.World.Physics.Step();
                }

                // The touch is noticed only at the end of a step, so the striker may be one step,
                // about 0.01, away from the ghost.
                AssertNear(striker.Position, Table.SubBall.WorldPosition, 0.011f);
                // The queen leaves along the line between the centres, which is where the pointer
                // must aim.
                AssertNear(Vector2.Normalize(Queen.Body.Velocity), Table.SubPoint.Up, 0.001f);
            }
        }
    }

    [Fact]
    public void The_aiming_line_finds_the_nearest_piece_that_the_striker_can_reach()
    {
        Begin();
        Positions.ClearTheBoard();
        // At 0.4 to the side the coin is in the striker's way and nearer than the queen. At 0.49
        // the striker slips past it and reaches her.
        var (start, coin) = (Match.Striker.Position, Match.CurBalls[0]);
        (Queen.Position, coin.Position) = (start + new Vector2(0, 3), start + new Vector2(0.4f, 2));
        Assert.Same(coin, HitToward(Vector2.UnitY));
        Assert.Null(HitToward(-Vector2.UnitY));
        coin.Position = start + new Vector2(0.49f, 2);
        Assert.Same(Queen, HitToward(Vector2.UnitY));
        Game.Credit(0, queen: true);
        Assert.Null(HitToward(Vector2.UnitY));

        // The line grazes a coin on the cushion, but only after the striker would have bounced.
        coin.Position = start + new Vector2(3.08f, 3.72f);
        Assert.Null(HitToward(Vector2.One));

        // CanSub takes a point to aim at, not a direction, so the direction is added to the start.
        BallLogic? HitToward(Vector2 direction) => Match.CanSub(start + direction, out var hit, out _) ? hit : null;
    }

    [Fact]
    public void The_gauge_follows_the_pull_and_the_dots_end_at_the_ghost()
    {
        Begin();
        Table.ShowAim();
        // The gauge begins between a pull of 62 and one of 62.5.
        Table.RefreshAimUI(new Vector2(0, 62), Vector2.Zero);
        Assert.False(Table.AimArrow.IsRunning);
        Table.RefreshAimUI(new Vector2(0, 62.5f), Vector2.Zero);
        Assert.True(Table.AimArrow.IsRunning);
        Assert.InRange(Reach(), 3.25f, 3.5f);

        Match.UseSubLine();
        Positions.ClearTheBoard();
        // The queen is 5 ahead, so the last dot must stop short of her, where the ghost stands.
        Queen.Position = Match.Striker.Position + new Vector2(0, 5);
        Table.RefreshAimUI(new Vector2(0, 400), Vector2.Zero);
        Assert.Equal((new Vector2(0.3f, 1.35f), new(1, 0, 0)), (Table.AimArrow.Node.Size, Table.AimArrow.Color));
        Assert.InRange(Reach(), 4.27f, 4.52f);

        // Relies on the dots being children in order along the line, and on the aim being straight
        // up, so that Y alone gives the distance.
        static float Reach() => Table.AimPoint.Children.Last(dot => dot.IsLive).WorldPosition.Y - Match.Striker.Position.Y;
    }

    [Fact]
    public void The_dotted_shot_line_leaves_its_starts_free_and_reuses_its_dots()
    {
        Begin();
        var dots = Table.Node["DotNode"].Children;
        // A long line first makes more dots than the short one needs, so an unchanged count proves
        // they are reused.
        Table.ShootGuideTipsLine(Match.Striker.Position, new Vector2(2.5f, 2.1f), Table.Holes[1].Center);
        var made = dots.Count;
        Table.ShootGuideTipsLine(Vector2.Zero, Vector2.UnitY, new Vector2(0.5f, 1));
        Assert.Equal(made, dots.Count);
        // On the first leg, from 0 to 1, dots stand at 0.3 and 0.6 but not at 0.9, close to the
        // next start. The second leg has one, 0.3 along.
        Assert.Collection(
            dots.Where(dot => dot.IsLive),
            dot => AssertNear(new Vector2(0, 0.3f), dot.WorldPosition),
            dot => AssertNear(new Vector2(0, 0.6f), dot.WorldPosition),
            dot => AssertNear(new Vector2(0.3f, 1), dot.WorldPosition));
    }

    /// <summary>
    /// With the middle taken, the striker goes to -0.49. A coin at -0.9 is only 0.41 from there, so
    /// the second row sends it to 0.49. In the third both sides are blocked; it takes the middle,
    /// and the coin there must give way.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f }, -0.49f)]
    [InlineData(new[] { 0f, -0.9f, -1.8f }, 0.49f)]
    [InlineData(new[] { 0f, -0.9f, -1.8f, 0.9f, 1.8f }, 0)]
    public void The_striker_is_placed_clear_of_the_pieces_on_its_baseline(float[] blockers, float x)
    {
        Begin();
        var baseSpot = Match.CurTeamDatas[1].CueBallTransform.WorldPosition;
        foreach (var (blocker, coin) in blockers.Zip(Match.CurBalls))
        {
            coin.Position = baseSpot with { X = blocker };
        }

        // Sinking nothing passes the turn to side 1, whose baseline was just filled.
        Game.Sink();
        AssertNear(baseSpot with { X = x }, Match.Striker.Position);
        Assert.False(Match.Striker.IsOverlap);
        AssertNoPiecesOverlap();
    }

    [Fact]
    public void A_piece_stopped_over_a_pocket_stays_and_a_pocketed_one_touches_nothing()
    {
        Begin();
        // At exactly BallStopSpeed the coin counts as stopped, so the pocket leaves it alone.
        var (pocket, coin) = (Table.Holes[0].Center, Match.CurBalls[0]);
        (coin.Position, coin.Body.Velocity) = (pocket, new Vector2(0, Match.BallStopSpeed));
        Game.Frames(2);
        Assert.Equal((false, pocket), (coin.IsInHole, coin.Position));

        coin.Body.Velocity = Vector2.UnitY;
        (Queen.Position, Queen.Body.Velocity) = (pocket + new Vector2(0.4f, -0.4f), new Vector2(-4, 4));
        // The queen now crosses the pocket where the coin has dropped. A touch between them would
        // add a knock to the exact list of sounds below.
        Game.Sounds.Clear();
        Game.Frames(10);
        Assert.Equal([SoundId.Pocket, SoundId.Pocket, SoundId.QueenPocketed], Game.Sounds);
    }

    [Fact]
    public void A_knock_sounds_once_in_its_frame_and_as_hard_as_it_was()
    {
        Begin();
        Positions.ClearTheBoard();
        Queen.Position = Match.Striker.Position + Vector2.UnitY;
        List<float> volumes = [];
        Game.Sounds.Clear();
        GameEntryBase.Sound.Played += sound => volumes.Add(sound.Volume);
        Match.Striker.Shot(new Vector2(0, 7));
        Game.WaitUntil(() => Queen.Body.Speed > 0);
        Assert.Equal([SoundId.StrikerHit], Game.Sounds);
        Game.WaitForRest();
        Assert.Equal(SoundId.CoinCushion, Game.Sounds[1]);
        // Drag slows the shot from 7 to about 6.35 at the knock. Divided by 33.5, the normal
        // ShotMaxPower, that is a volume of about 0.19.
        Assert.Equal(6.35f / 33.5f, volumes[0], 0.005f);
        Assert.InRange(volumes[1], 0.05f, 0.1f);
    }

    [Fact]
    public void Props_change_power_and_drag_once_and_a_rematch_undoes_them()
    {
        Begin();
        var tasks = TaskManager.Instance;
        var task = tasks.GetTaskByID(tasks.TaskInfos.Single(row => row.Type == TaskType.UseProp).Id);
        Match.UseGodHand();
        Match.GetAdGodHand();
        Match.UseOilPowdered();
        // Two calls for the god hand double the power once: 67 is 2 × 33.5, not 134. The oil
        // halves the drag from 1.2 to 0.6, also for the other side's striker.
        Assert.Equal((67, true), (Match.ShotMaxPower, task.MissionCount >= 2));
        Assert.All([Queen, Match.CurTeamDatas[1].CueBall], piece => Assert.Equal(0.6f, piece.Body.Drag));

        Game.FinishMatch(GameResultType.Win);
        Game.Wait(4);
        Match.PlayAgain();
        Game.WaitUntil(() => Match.CanOperation);
        Assert.Equal((33.5f, 1.2f), (Match.ShotMaxPower, Queen.Body.Drag));
        Assert.False(Match.IsAdGodHand || Match.IsUseOilPowdered);
    }

    [Fact]
    public void Aiming_and_sliding_allocate_nothing()
    {
        Begin(ballNum: 9);
        Match.UseSubLine();
        // Room is made beforehand, so that recording sounds does not grow the list during the
        // measured frames.
        Game.Sounds.EnsureCapacity(100);
        var world = Game.World;

        var hand = Game.PullBack(Vector2.UnitX, 0.5f);
        Allocations.AssertNone(40, frame =>
        {
            // The mouse moves by one each frame, so the aim is worked out afresh instead of
            // staying still.
            world.Mouse.Move(hand + new Vector2(0, 20 - frame));
            world.RunFrame(Driver.FrameTime, canvas: null);
        });
        LetGo(hand);

        // The second measurement needs moving pieces, so its preparation waits for rest and fires
        // a new shot.
        Allocations.AssertNone(40, _ => world.RunFrame(Driver.FrameTime, canvas: null), prepare: () =>
        {
            Game.WaitForRest();
            LetGo(Game.PullBack(Vector2.UnitX, 0.5f));
        });

        void LetGo(Vector2 at)
        {
            world.Mouse.Release(at);
            Game.Frames(5);
        }
    }
}
