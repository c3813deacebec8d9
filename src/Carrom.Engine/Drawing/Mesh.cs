using System.Runtime.InteropServices;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Drawing;

/// <summary>A list of triangles, which keeps its memory when it is cleared.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> _vertices = [];

    public static Box WholeTexture => new(Vector2.Zero, Vector2.One);

    /// <summary>Three for each triangle.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    public void AddTriangles(params ReadOnlySpan<Vertex> corners) => _vertices.AddRange(corners);

    /// <summary>The corners go round the quad, either way.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => AddTriangles(a, b, c, c, d, a);

    /// <summary>A rectangle that shows a part of the texture, turned anticlockwise about its middle.</summary>
    public void AddQuad(Box rect, Box uv, Color color, float degrees = 0)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), rect.Center);
        AddQuad(At(Anchor.BottomLeft), At(Anchor.TopLeft), At(Anchor.TopRight), At(Anchor.BottomRight));

        Vertex At(Vector2 corner) => new(Vector2.Transform(rect.PointAt(corner), turn), uv.PointAt(corner), color);
    }

    /// <summary>The size that the whole texture would have in the triangle that stretches it most.</summary>
    internal Vector2 LargestTextureSize()
    {
        var largest = Vector2.Zero;
        for (var rest = Vertices; rest is [var a, var b, var c, ..]; rest = rest[3..])
        {
            if (Matrix3x2.Invert(Matrix3x2.Create(b.Uv - a.Uv, c.Uv - a.Uv, Vector2.Zero), out var fromUv))
            {
                var toSpace = fromUv * Matrix3x2.Create(b.Position - a.Position, c.Position - a.Position, Vector2.Zero);
                largest = Vector2.Max(largest, new Vector2(toSpace.X.Length(), toSpace.Y.Length()));
            }
        }

        return largest;
    }
}
