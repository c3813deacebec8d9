/*
 * Drives the map editor scene on a bench and checks how a saved record turns into marker nodes,
 * into tiles and back into JSON. Markers are children of BallNode, named by kind and running
 * number, so most checks compare names. Loading and clearing spread over frames, so the number of
 * frames a test runs before it looks is part of what it checks.
 */
using Carrom.Content.Stages.Editor;
using Carrom.Engine.Scene;
using Carrom.Game.Play.Stages;
using Carrom.Harness;

namespace Carrom.Tests.Content.Stages;

public sealed class MapEditorSceneTests : IDisposable
{
    private readonly Bench _bench = new();
    private readonly MapEditorScene _scene;

    private readonly MapEditorSaveJaon _record = new()
    {
        ns = [new() { t = 6, x = 1.02f, y = 2, s2 = 1.5f, r3 = 0.5f }, new() { t = 4, x = -1, y = -0.48f, s1 = 9 }],
    };

    /// <summary>
    /// Placed disabled, because an enabled editor scene reports an error and asks the world to quit
    /// at its next frame.
    /// </summary>
    public MapEditorSceneTests() => _scene = _bench.Place(new MapEditorScene { Enabled = false }, parent: _bench.World.Root);

    private IEnumerable<string> Markers => _scene.BallNode.Children.Select(marker => marker.Name);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Loading_takes_a_frame_for_each_old_marker_and_numbers_the_new_ones_from_nought()
    {
        _scene.CreateBall(MapEditorBallType.White, 2);
        _scene.LoadJson(_record);
        // Just after the call one of the two whites is gone and nothing of the record is there
        // yet.
        Assert.Equal(["White_1"], Markers);

        _bench.Frames(2);
        _scene.CreateBall(MapEditorBallType.Cue, 1);
        Assert.Equal(["EndPoint_0", "Gold_1", "Cue_2"], Markers);
        Assert.Equal("Base", Assert.Single(_scene.BallNode["Cue_2"].Children, look => look.Active).Name);

        _scene.ClearAllNode();
        // Three markers, three frames; the running number must also be back at nought.
        _bench.Frames(3);
        Assert.Equal((0, 0), (_scene.BallNode.Children.Count, _scene.BallIndex));
    }

    [Fact]
    public void Saving_appends_the_markers_with_the_default_circles_filled_in()
    {
        _scene.LoadJson(_record);
        // A child that is no marker must leave no trace in the JSON.
        _scene.BallNode.AddChild(new Node("Note"));

        var json = _scene.GetJson(new MapEditorSaveJaon { n = 8, ns = [new()] });

        const string noCircles = """ "s1":0,"s2":0,"s3":0,"r1":0,"r2":0,"r3":0 """;
        // The default node of the given record comes first. The marker of type 6 keeps its 1.5 and
        // 0.5 and has its zeros filled in, while the one of type 4 loses its s1 of 9.
        var expected = $$"""
            {"n":8,"ns":[{"t":0,"x":0,"y":0,{{noCircles}}},
            {"t":6,"x":1.02,"y":2,"s1":1,"s2":1.5,"s3":1,"r1":1.2,"r2":0.8,"r3":0.5},
            {"t":4,"x":-1,"y":-0.48,{{noCircles}}}],"lc":0,"r1":0,"r2":0,"r3":0,"ib":false,"br":0}
            """;
        Assert.Equal(expected.ReplaceLineEndings("").Replace(" ", ""), json);
    }

    [Fact]
    public void A_record_goes_through_the_tiles_snapped_to_their_cells_and_a_strange_tile_is_a_striker()
    {
        _scene.CreateBall(MapEditorBallType.Red, 3);
        _scene.LoadJsonToTilemap(_record);
        // The markers go at once, but only the first tile is painted by now; the second follows
        // within the two frames.
        Assert.Equal((0, 1), (_scene.BallNode.Children.Count, _scene.Tilemap.Count));

        _bench.Frames(2);
        _scene.Tilemap.Paint(_scene.Area.Max, "Doodle");
        // One cell outside the area, so it yields no marker below.
        _scene.Tilemap.Paint((_scene.Area.Max.X + 1, 0), "White");
        _scene.TilemapDataChangeNodeData();

        Assert.Equal(["Gold_0", "EndPoint_1", "Cue_2"], Markers);
        Assert.Equal([new(-1, -0.5f), new(1, 2), new(3, 3)], _scene.BallNode.Children.Select(marker => marker.WorldPosition));
    }

    [Fact]
    public void Running_the_editor_ends_the_run()
    {
        _bench.Frame();
        Assert.False(_bench.World.WantsToQuit);

        _bench.ExpectedErrors.Add("编辑器不需要运行！");
        _scene.Enabled = true;
        _bench.Frame();
        Assert.True(_bench.World.WantsToQuit);
    }
}
