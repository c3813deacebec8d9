using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A soft ribbon that narrows and fades along the way its node has just come. It starts afresh whenever it is shown.</summary>
public sealed class Trail : Visual, ILateUpdate, ICopyable
{
    /// <summary>The whole ribbon, head to the left. Each stretch of the way shows the slice that suits its age.</summary>
    private static readonly SKImage Ribbon = PaintRibbon(length: 128, breadth: 32);

    private readonly List<(Vector2 Place, double Time)> _points = new(32);

    /// <summary>At the head, in world units.</summary>
    public float Width { get; set; } = 1;

    /// <summary>The seconds that a point of the way stays visible.</summary>
    public float Lifetime { get; set; } = 0.25f;

    /// <summary>Forgets the way so far, as after a jump.</summary>
    public void Clear() => _points.Clear();

    public void LateUpdate()
    {
        var now = World.Clock.Time;

        // One point beyond the lifetime is kept, for the ribbon to end on the way to it.
        while (_points is [_, var second, ..] && now - second.Time >= Lifetime)
        {
            _points.RemoveAt(0);
        }

        if (_points is not [.., var last] || last.Time < now)
        {
            _points.Add((Node.WorldPosition + DrawOffsetOf(Node), now));
        }
    }

    public Component Copy() => new Trail { Color = Color, Width = Width, Lifetime = Lifetime };

    protected internal override void Draw(Painter painter)
    {
        var worldToScreen = Node.Camera!.ToScreen;
        for (var i = 1; i < _points.Count; i++)
        {
            var (newer, older) = (_points[i], _points[i - 1]);
            var (from, to) = (AgeOf(newer.Time), AgeOf(older.Time));
            var way = older.Place - newer.Place;
            if (way != Vector2.Zero && from < 1)
            {
                var across = Vector2.Normalize(new Vector2(-way.Y, way.X)) * Width;
                painter.ToScreen = new Matrix3x2(way.X, way.Y, across.X, across.Y, newer.Place.X, newer.Place.Y) * worldToScreen;
                var slice = new SKRect(from * Ribbon.Width, 0, to * Ribbon.Width, Ribbon.Height);
                painter.DrawMask(Ribbon, slice, new Box(new Vector2(0, -0.5f), new Vector2(1, 0.5f)), Color);
            }
        }
    }

    protected override void OnEnabled() => Clear();

    private static Vector2 DrawOffsetOf(Node? node) => node is null ? Vector2.Zero : node.DrawOffset + DrawOffsetOf(node.Parent);

    private static SKImage PaintRibbon(int length, int breadth)
    {
        const float TailWidth = 0.3f;
        const float Crispness = 2.5f;
        var alphas = new byte[length * breadth];
        for (var i = 0; i < alphas.Length; i++)
        {
            var life = 1 - ((float)(i % length) / (length - 1));
            var fromMiddle = MathF.Abs((2f * (i / length) / (breadth - 1)) - 1) / float.Lerp(TailWidth, 1, life);
            alphas[i] = (byte)(255 * life * life * Math.Clamp((1 - fromMiddle) * Crispness, 0, 1));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(length, breadth, SKColorType.Alpha8), alphas);
    }

    private float AgeOf(double time) => (float)(World.Clock.Time - time) / Lifetime;
}
