/*
 * Holds one mesh between frames with the native vertices and the shader that draw it. A caller
 * empties the mesh with Begin, fills it, asks Shader for the shading, sets that on a paint and
 * passes the paint to Draw. Shader and Draw each compare their input with what they last used, so
 * a mesh filled again with equal triangles costs a comparison but no new native object. The pen
 * owns both cached objects and frees the old one when it makes a replacement.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>Keeps a mesh and its shading in Skia's terms, and makes them anew only when they have changed.</summary>
internal sealed partial class MeshPen
{
    private readonly List<Vertex> _drawn = [];
    private SKPoint[] _positions = [];
    private SKPoint[] _uvs = [];
    private SKColor[] _colors = [];
    private NativeVertices? _vertices;
    private bool _isMapped;
    /// <summary>
    /// The inputs that _shader was made from. The version is among them because a material can
    /// change while staying the same object.
    /// </summary>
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
        // The caller must not dispose the returned shader, which the pen keeps and may return
        // again.
        var shading = (texture, tint, material, material?.Version);
        if (_shader is null || shading != _shading)
        {
            var picture = Material.Sampler(texture);
            picture = Supersede(picture, tint is null ? null : picture.WithColorFilter(tint));
            // The inner call yields the material's shader, or the tinted picture if the material
            // gives none; the outer one then frees the shader cached before.
            _shader = Supersede(_shader, Supersede(picture, material?.Shade(picture)));
            _shading = shading;
        }

        return _shader;
    }

    /// <param name="isMapped">False leaves the texture coordinates out, since those of plain triangles may span nothing.</param>
    public void Draw(SKCanvas canvas, bool isMapped, SKBlendMode blend, SKPaint paint)
    {
        var vertices = Mesh.Vertices;
        // A change of isMapped alone also needs new vertices, since the coordinates are left out
        // of the native copy.
        if (_vertices is null || isMapped != _isMapped || !vertices.SequenceEqual(CollectionsMarshal.AsSpan(_drawn)))
        {
            _drawn.Clear();
            _drawn.AddRange(vertices);
            _isMapped = isMapped;
            Convert(vertices);
            (_vertices ??= new NativeVertices()).Replace(NativeVertices.Copy(_positions, isMapped ? _uvs : null, _colors));
        }

        if (!_vertices!.IsInvalid)
        {
            NativeVertices.Draw(canvas.Handle, _vertices.DangerousGetHandle(), blend, paint.Handle);
        }
    }

    /// <summary>
    /// Returns the next shader and disposes the former, or keeps the former if there is no next. At
    /// least one of them must be given.
    /// </summary>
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

        // With room for 12 vertices and a mesh of 6, the last 6 all move to the origin and make
        // two triangles without area. Their old colours and coordinates then do not matter.
        _positions.AsSpan(vertices.Length).Clear();
        for (var i = 0; i < vertices.Length; i++)
        {
            var (position, uv, color) = vertices[i];
            // Y is negated because the canvas has it pointing down.
            _positions[i] = new SKPoint(position.X, -position.Y);
            _uvs[i] = new SKPoint(uv.X, uv.Y);
            _colors[i] = color.ToSkia();
        }
    }

    /// <summary>Skia's triangles, held without a wrapper of SkiaSharp's, which would be an object for every change.</summary>
    private sealed partial class NativeVertices() : SafeHandle(0, ownsHandle: true)
    {
        private const string Skia = "libSkiaSharp";

        public override bool IsInvalid => handle == 0;

        public static unsafe nint Copy(SKPoint[] positions, SKPoint[]? uvs, SKColor[] colors)
        {
            fixed (SKPoint* at = positions)
            fixed (SKPoint* uv = uvs)
            fixed (SKColor* color = colors)
            {
                return MakeCopy(SKVertexMode.Triangles, positions.Length, at, uv, (uint*)color, 0, null);
            }
        }

        [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
        public static partial void Draw(nint canvas, nint vertices, SKBlendMode mode, nint paint);

        /// <summary>
        /// Takes ownership of the new vertices and releases the former, so one handle object serves
        /// for every change.
        /// </summary>
        public void Replace(nint next)
        {
            var former = handle;
            SetHandle(next);
            if (former != 0)
            {
                Unref(former);
            }
        }

        protected override bool ReleaseHandle()
        {
            Unref(handle);
            return true;
        }

        [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
        private static unsafe partial nint MakeCopy(
            SKVertexMode mode, int count, SKPoint* positions, SKPoint* uvs, uint* colors, int indexCount, ushort* indices);

        [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
        private static partial void Unref(nint vertices);
    }
}
