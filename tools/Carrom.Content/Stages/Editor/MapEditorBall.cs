using Carrom.Engine.Physics;
using Carrom.Engine.Scene;
using Carrom.Game.Play.Stages;

namespace Carrom.Content.Stages.Editor;

/// <summary>The editor's marker for one piece or for the target, with a child for each kind that it can show.</summary>
public sealed class MapEditorBall : Component, ICopyable
{
    /// <summary>In the order of <see cref="MapEditorBallType"/>.</summary>
    private static readonly string[] Looks = ["Base", "White", "Black", "Red", "Gold", "Hole", "EndPoint"];

    public MapEditorBallType BallType { get; private set; }

    /// <summary>A target's outer, middle and inner circle; a piece has none.</summary>
    private Sensor[] Circles => BallType is MapEditorBallType.Hole or MapEditorBallType.EndPoint
        ? [.. Node[Looks[(int)BallType]].FindAll<Sensor>()]
        : [];

    /// <summary>The hidden marker that all others are copies of.</summary>
    public static MapEditorBall Template()
    {
        var node = new Node(nameof(MapEditorBall)) { Active = false };
        Array.ForEach(Looks, look => node.AddChild(new Node(look)));
        AddCircles(node["Hole"], "CH", StageTarget.HoleRadius);
        AddCircles(node["EndPoint"], "C", StageTarget.EndPointRadius);
        return node.Add(new MapEditorBall());
    }

    public Component Copy() => new MapEditorBall { BallType = BallType };

    public void SetBallType(MapEditorBallType type)
    {
        BallType = type;
        foreach (var (kind, look) in Looks.Index())
        {
            Node[look].Active = kind == (int)type;
        }
    }

    /// <summary>Takes a node's kind, place and circles. A scale or a radius of 0 keeps the template's.</summary>
    public void Load(MapStageBallConfig node)
    {
        SetBallType((MapEditorBallType)node.t);
        Node.WorldPosition = node.Position;
        foreach (var (circle, scale, radius) in Circles.Zip([node.s1, node.s2, node.s3], [node.r1, node.r2, node.r3]))
        {
            circle.Node.Scale = scale == 0 ? circle.Node.Scale : new Vector2(scale);
            circle.Radius = radius == 0 ? circle.Radius : radius;
        }
    }

    public MapStageBallConfig Save()
    {
        var node = new MapStageBallConfig { t = (int)BallType, x = Node.WorldPosition.X, y = Node.WorldPosition.Y };
        if (Circles is [var outer, var middle, var inner])
        {
            (node.s1, node.s2, node.s3) = (outer.Node.Scale.X, middle.Node.Scale.X, inner.Node.Scale.X);
            (node.r1, node.r2, node.r3) = (outer.Radius, middle.Radius, inner.Radius);
        }

        return node;
    }

    private static void AddCircles(Node target, string prefix, float innerRadius)
    {
        float[] radii = [StageTarget.OuterRadius, StageTarget.MiddleRadius, innerRadius];
        foreach (var (index, radius) in radii.Index())
        {
            target.AddChild(new Node($"{prefix}{index + 1}")).Add(new Sensor { Radius = radius });
        }
    }
}
