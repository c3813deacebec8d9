using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Motion;

/// <summary>A jagged bolt between two nodes that strikes anew in every frame, and holds still while the game is paused.</summary>
public sealed class UVChainLightning : MeshVisual, IUpdate
{
    private readonly List<Vector2> _points = [];

    public Node? start { get; set; }

    public Node? target { get; set; }

    /// <summary>How far the middle of the bolt may stray, in world units; each finer kink strays half as far.</summary>
    public float displacement { get; set; } = 15;

    /// <summary>No kinks are made finer than this.</summary>
    public float detail
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            field = value;
        }
    } = 1;

    /// <summary>Raises both ends.</summary>
    public float yOffset { get; set; }

    /// <summary>In the node's own units. The bolt fades from its middle to its edges.</summary>
    public float Width { get; set; } = 1;

    /// <summary>The corners of this frame's bolt, in the world.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    public void Update(float delta)
    {
        if (World.Clock.Scale != 0)
        {
            _points.Clear();
            Collect(EndAt(start), EndAt(target), displacement);
            _points.Add(EndAt(target));
        }
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        for (var i = 1; i < _points.Count; i++)
        {
            mesh.AddQuad(Corner(i - 1, 0), Corner(i - 1, 1), Corner(i, 1), Corner(i, 0));
            mesh.AddQuad(Corner(i - 1, 0), Corner(i - 1, -1), Corner(i, -1), Corner(i, 0));
        }
    }

    private Vector2 EndAt(Node? node) => node is null ? Vector2.Zero : node.WorldPosition + new Vector2(0, yOffset);

    private void Collect(Vector2 from, Vector2 to, float stray)
    {
        if (stray < detail)
        {
            _points.Add(from);
            return;
        }

        var chance = World.Host.Random;
        var middle = ((from + to) / 2) + (stray * new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.5f));
        Collect(from, middle, stray / 2);
        Collect(middle, to, stray / 2);
    }

    private Vector2 LocalPoint(int index) => Node.WorldToLocal(_points[Math.Clamp(index, 0, _points.Count - 1)]);

    /// <param name="index">The point; the stretches before and after it share its corners, and so leave no gap.</param>
    /// <param name="side">0 on the line itself, 1 and -1 at its edges.</param>
    private Vertex Corner(int index, int side)
    {
        var way = LocalPoint(index + 1) - LocalPoint(index - 1);
        var across = way == Vector2.Zero ? way : Vector2.Normalize(new Vector2(-way.Y, way.X));
        var uv = new Vector2(index / (_points.Count - 1f), (side + 1) / 2f);
        return new Vertex(LocalPoint(index) + (across * side * Width / 2), uv, Color.White.Fade(side == 0 ? 1 : 0));
    }
}
