using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A program in Skia's shading language that colours each pixel; it never changes, so runs may share it.</summary>
/// <remarks>Its main function gets the texture coordinate and returns a premultiplied colour. First use compiles it.</remarks>
public sealed class Shader(string source)
{
    private readonly Lazy<SKRuntimeEffect> _effect = new(() =>
        SKRuntimeEffect.CreateShader(source, out var errors) ?? throw new ArgumentException(errors, nameof(source)));

    /// <summary>The main texture, lit by the emission map.</summary>
    internal static Shader Emissive { get; } = new("""
        uniform shader _MainTex;
        uniform shader _EmissionMap;

        half4 main(float2 uv) {
            half4 color = _MainTex.eval(uv);
            return half4(min(color.rgb + _EmissionMap.eval(uv).rgb * color.a, color.a), color.a);
        }
        """);

    internal SKRuntimeEffect Effect => _effect.Value;
}
