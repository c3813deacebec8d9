using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Keeps a mesh and its shading in Skia's terms, and makes them anew only when they have changed.</summary>
internal sealed class MeshPen
{
    private readonly List<Vertex> _drawn = [];
    private SKPoint[] _positions = [];
    private SKPoint[] _uvs = [];
    private SKColor[] _colors = [];
    private SKVertices? _vertices;
    private bool _isMapped;
    private (SKImage? Texture, SKColorFilter? Tint, Material? Material, int? Version) _shading;
    private SKShader? _shader;

    public Mesh Mesh { get; } = new();

    /// <returns>The mesh, emptied.</returns>
    public Mesh Begin()
    {
        Mesh.Clear();
        return Mesh;
    }

    /// <summary>The tint comes before the material, so that a gray material leaves none of it.</summary>
    public SKShader Shader(SKImage? texture, SKColorFilter? tint, Material? material)
    {
        var shading = (texture, tint, material, material?.Version);
        if (_shader is null || shading != _shading)
        {
            var picture = Material.Sampler(texture);
            picture = Supersede(picture, tint is null ? null : picture.WithColorFilter(tint));
            _shader = Supersede(_shader, Supersede(picture, material?.Shade(picture)));
            _shading = shading;
        }

        return _shader;
    }

    /// <param name="isMapped">False leaves the texture coordinates out, since those of plain triangles may span nothing.</param>
    public SKVertices Vertices(bool isMapped)
    {
        var vertices = Mesh.Vertices;
        if (_vertices is null || isMapped != _isMapped || !vertices.SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
        {
            _drawn.Clear();
            _drawn.AddRange(vertices);
            _isMapped = isMapped;
            Convert(vertices);
            _vertices?.Dispose();
            _vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, _positions, isMapped ? _uvs : null, _colors);
        }

        return _vertices;
    }

    private static SKShader Supersede(SKShader? former, SKShader? next)
    {
        if (next is not null && next != former)
        {
            former?.Dispose();
        }

        return next ?? former!;
    }

    /// <summary>Skia takes whole arrays, so they only ever grow and their spare triangles are collapsed.</summary>
    private void Convert(ReadOnlySpan<Vertex> vertices)
    {
        if (_positions.Length < vertices.Length)
        {
            _positions = new SKPoint[vertices.Length];
            _uvs = new SKPoint[vertices.Length];
            _colors = new SKColor[vertices.Length];
        }

        _positions.AsSpan(vertices.Length).Clear();
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, uv, color) = vertices[i];
            _positions[i] = new SKPoint(position.X, -position.Y);
            _uvs[i] = new SKPoint(uv.X, uv.Y);
            _colors[i] = color.ToSkia();
        }
    }
}
