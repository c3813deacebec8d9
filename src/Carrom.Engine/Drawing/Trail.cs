using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A soft ribbon that narrows and fades along the way its node has just come. Each showing starts afresh.</summary>
public sealed class Trail : Visual, ILateUpdate, ICopyable
{
    private const int MaskSize = 64;
    private const float TailWidth = 0.3f;
    private const float Crispness = 2.5f;

    /// <summary>The whole ribbon, head to the left. Each stretch of the way shows the slice that suits its age.</summary>
    private static readonly SKImage Ribbon = PaintMask(static at => OpacityAt(at.X) * Profile(((2 * at.Y) - 1) / WidthAt(at.X)));

    private static readonly SKImage Disc = PaintMask(static at => Profile(((2 * at) - Vector2.One).Length()));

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
        var lastWay = Vector2.Zero;
        for (var i = _points.Count - 1; i > 0 && AgeOf(i) < 1; i--)
        {
            var way = _points[i - 1].Place - _points[i].Place;
            if (way == Vector2.Zero)
            {
                continue;
            }

            var toScreen = Matrix3x2.CreateTranslation(_points[i].Place) * worldToScreen;
            if (lastWay != Vector2.Zero && Vector2.Distance(Vector2.Normalize(way), Vector2.Normalize(lastWay)) > 0.01f)
            {
                DrawBend(painter, Along(lastWay) * toScreen, Along(way) * toScreen, AgeOf(i));
            }

            painter.ToScreen = Along(way) * toScreen;
            var slice = new SKRect(AgeOf(i) * MaskSize, 0, AgeOf(i - 1) * MaskSize, MaskSize);
            painter.DrawMask(Ribbon, slice, new Box(new Vector2(0, -Width / 2), new Vector2(way.Length(), Width / 2)), Color);
            lastWay = way;
        }
    }

    protected override void OnEnabled() => Clear();

    private static Vector2 DrawOffsetOf(Node? node) => node is null ? Vector2.Zero : node.DrawOffset + DrawOffsetOf(node.Parent);

    private static Matrix3x2 Along(Vector2 way) => Matrix3x2.CreateRotation(MathF.Atan2(way.Y, way.X));

    private static float OpacityAt(float age) => (1 - age) * (1 - age);

    private static float WidthAt(float age) => float.Lerp(1, TailWidth, age);

    private static float Profile(float fromMiddle) => Math.Clamp((1 - MathF.Abs(fromMiddle)) * Crispness, 0, 1);

    private static SKImage PaintMask(Func<Vector2, float> alphaAt)
    {
        var alphas = new byte[MaskSize * MaskSize];
        for (var i = 0; i < alphas.Length; i++)
        {
            var (y, x) = Math.DivRem(i, MaskSize);
            alphas[i] = (byte)(byte.MaxValue * alphaAt(new Vector2(x + 0.5f, y + 0.5f) / MaskSize));
        }

        return SKImage.FromPixelCopy(new SKImageInfo(MaskSize, MaskSize, SKColorType.Alpha8), alphas);
    }

    /// <summary>Rounds off the wedge that two stretches leave open on the outside of a bounce.</summary>
    private void DrawBend(Painter painter, Matrix3x2 arriving, Matrix3x2 leaving, float age)
    {
        painter.Canvas.Save();
        ClipToSide(arriving, Width);
        ClipToSide(leaving, -Width);
        var rect = Box.Around(Vector2.Zero, new Vector2(Width * WidthAt(age)));
        painter.DrawMask(Disc, SKRect.Create(MaskSize, MaskSize), rect, Color.Fade(OpacityAt(age)));
        painter.Canvas.Restore();

        void ClipToSide(Matrix3x2 toScreen, float reach)
        {
            painter.ToScreen = toScreen;
            painter.UseLocalSpace();
            painter.Canvas.ClipRect(new SKRect(0, -Width, reach, Width).Standardized);
        }
    }

    private float AgeOf(int point) => (float)(World.Clock.Time - _points[point].Time) / Lifetime;
}
