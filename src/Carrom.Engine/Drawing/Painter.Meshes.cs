using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Engine.Drawing;

// Triangles, and the sprites that are drawn as triangles because of a material or a mesh effect.
public sealed partial class Painter
{
    internal void DrawMesh(MeshPen pen, Sprite? texture, Material? material, Color color)
    {
        var size = pen.Mesh.LargestTextureSize() * MathF.Max(PixelScale.X, PixelScale.Y);
        DrawTriangles(pen, texture is null ? null : _pictures.Reduced(texture, size, default), material, new SpriteStyle(color));
    }

    private void DrawAsMesh(Sprite sprite, Box rect, in SpriteStyle style)
    {
        // One quad shows the finished picture, so that a shader sees a nine-sliced one as it is on screen.
        var size = rect.Size * PixelScale;
        var border = ToPixels(FitBorder(sprite.Border, style.BorderScale, rect.Size));
        var whole = Vector2.Round(size, MidpointRounding.AwayFromZero);
        var picture = (style.IsSteady || border != default) && size.X <= LargestCopy && size.Y <= LargestCopy
            ? _pictures.Fitted(sprite, new SKSizeI((int)whole.X, (int)whole.Y), border)
            : _pictures.Reduced(sprite, size, border);
        var visual = _placement.Visual;
        visual.Pen.Begin().AddQuad(rect, Mesh.WholeTexture, Color.White);
        DrawTriangles(visual.Pen, picture, visual.Material, style);
    }

    private void DrawTriangles(MeshPen pen, SKImage? texture, Material? material, in SpriteStyle style)
    {
        foreach (var effect in _placement.Visual.Effects)
        {
            effect.ModifyMesh(pen.Mesh, Rect);
        }

        if (pen.Mesh.Vertices.IsEmpty)
        {
            return;
        }

        UseFlatColor(Color.White.Fade(style.Tint.A));
        _paint.Shader = pen.Shader(texture, FilterFor(style), material);
        pen.Draw(Canvas, isMapped: texture is not null, SKBlendMode.Modulate, _paint);
        _paint.Shader = null;
    }
}
