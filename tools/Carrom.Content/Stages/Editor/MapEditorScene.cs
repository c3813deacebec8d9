using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Framework.Core.Records;
using Carrom.Game.Play.Stages;

namespace Carrom.Content.Stages.Editor;

/// <summary>The layout editor: it turns a stage's save record into markers or painted tiles, and back.</summary>
/// <remarks>An authoring tool keeps it disabled, because it is there to be edited and not to be run.</remarks>
public sealed class MapEditorScene : Component
{
    private const float CellSize = 0.1f;

    /// <summary>The cells from the middle to the last on which a coin clears the cushion.</summary>
    private const int Reach = 30;

    private bool _isLoading;

    public MapBase MapBase { get; } = MapBase.StageBoard;

    /// <summary>The marker that new ones copy.</summary>
    public MapEditorBall MapEditorBall { get; } = MapEditorBall.Template();

    /// <summary>Its children, in their order, are the layout.</summary>
    public Node BallNode { get; } = new(nameof(BallNode));

    public TileGrid Tilemap { get; } = new(CellSize);

    /// <summary>The cells that are read, both corners included.</summary>
    public ((int X, int Y) Min, (int X, int Y) Max) Area { get; set; } = ((-Reach, -Reach), (Reach, Reach));

    /// <summary>The number in the next marker's name.</summary>
    public int BallIndex { get; private set; }

    /// <summary>The tile of each <see cref="MapEditorBallType"/>.</summary>
    public List<string> TileBases { get; } = [.. Enum.GetNames<MapEditorBallType>()];

    /// <summary>Adds markers in the middle of the board.</summary>
    public void CreateBall(MapEditorBallType ballType, int ballCount)
    {
        for (var i = 0; i < ballCount; i++)
        {
            AddMarker(new MapStageBallConfig { t = (int)ballType });
        }
    }

    public void ClearAllNode() => Node.Run(CreateMapRoutine([]));

    /// <summary>Appends the markers to a record's nodes, and writes the whole record.</summary>
    public string GetJson(MapEditorSaveJaon json)
    {
        json.ns.AddRange(BallNode.Children.Select(child => child.TryGet<MapEditorBall>()?.Save()).OfType<MapStageBallConfig>());
        return JsonFormat.Mapper.Write(json);
    }

    public void LoadJson(MapEditorSaveJaon json) => Node.Run(CreateMapRoutine(json.ns));

    public void ClearTilemap() => Tilemap.Clear();

    /// <summary>Replaces the markers by one for each painted cell. A tile of no kind stands for the striker.</summary>
    public void TilemapDataChangeNodeData()
    {
        var (min, max) = Area;
        var nodes =
            from x in Enumerable.Range(min.X, max.X - min.X + 1)
            from y in Enumerable.Range(min.Y, max.Y - min.Y + 1)
            let tile = Tilemap.TileAt((x, y))
            where tile is not null
            let place = Tilemap.PositionOf((x, y))
            select new MapStageBallConfig { t = Math.Max(0, TileBases.IndexOf(tile)), x = place.X, y = place.Y };
        Node.Run(CreateMapRoutine([.. nodes]));
    }

    /// <summary>Drops the markers and the tiles, and paints a record's nodes, one a frame.</summary>
    public void LoadJsonToTilemap(MapEditorSaveJaon json)
    {
        if (_isLoading)
        {
            return;
        }

        _isLoading = true;
        Node.CancelRoutines();
        Array.ForEach([.. BallNode.Children], marker => marker.Destroy());
        ClearTilemap();
        _isLoading = false;
        Node.Run(PaintRoutine(json.ns));
    }

    protected override void OnCreated() => Node.AddChild(BallNode);

    protected override void OnStarted()
    {
        World.Log.Error("编辑器不需要运行！");
        World.Quit();
    }

    protected override void OnDestroyed() => Node.CancelRoutines();

    /// <summary>Takes the old markers away, one a frame, and then makes the new ones all at once.</summary>
    private IEnumerator<Wait> CreateMapRoutine(List<MapStageBallConfig> nodes)
    {
        foreach (var marker in BallNode.Children.ToArray())
        {
            marker.Destroy();
            yield return Wait.NextFrame;
        }

        BallIndex = 0;
        nodes.ForEach(AddMarker);
    }

    private IEnumerator<Wait> PaintRoutine(List<MapStageBallConfig> nodes)
    {
        foreach (var node in nodes)
        {
            Tilemap.Paint(Tilemap.CellAt(node.Position), TileBases[node.t]);
            yield return Wait.NextFrame;
        }
    }

    private void AddMarker(MapStageBallConfig node)
    {
        var marker = BallNode.AddChild(MapEditorBall.Node.Clone());
        (marker.Name, marker.Active) = ($"{(MapEditorBallType)node.t}_{BallIndex++}", true);
        marker.Get<MapEditorBall>().Load(node);
    }
}
