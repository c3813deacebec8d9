using SkiaSharp;

namespace Carrom.Engine.Drawing;

/// <summary>A shader with values for its properties. Without a shader it shows the main texture and any emission.</summary>
/// <remarks>On an image or a label, the main texture is the visual's own picture.</remarks>
public sealed class Material(string name, Shader? shader = null)
{
    public const string MainTextureName = "_MainTex";
    public const string EmissionMapName = "_EmissionMap";

    private Dictionary<string, float> _numbers = [];
    private Dictionary<string, Color> _colors = [];
    private Dictionary<string, Sprite?> _textures = [];

    public string Name { get; } = name;

    public Sprite? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    /// <summary>Counts the changes.</summary>
    internal int Version { get; private set; }

    public float GetNumber(string property) => _numbers.GetValueOrDefault(property);

    public Sprite? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public void Set(string property, float value) => Change(_numbers, property, value);

    public void Set(string property, Color value) => Change(_colors, property, value);

    public void Set(string property, Sprite? value) => Change(_textures, property, value);

    /// <summary>A material that can be changed without touching those who share this one.</summary>
    public Material Copy() => new(Name, shader) { _numbers = new(_numbers), _colors = new(_colors), _textures = new(_textures) };

    /// <summary>A picture that is read by texture coordinates; white where there is none.</summary>
    internal static SKShader Sampler(SKImage? picture) => picture?.ToShader(
        SKShaderTileMode.Clamp,
        SKShaderTileMode.Clamp,
        Painter.Smooth,
        SKMatrix.CreateScaleTranslation(1f / picture.Width, -1f / picture.Height, 0, 1)) ?? SKShader.CreateColor(SKColors.White);

    /// <returns>Null when the main texture shows as it is.</returns>
    internal SKShader? Shade(SKShader mainTexture)
    {
        if ((shader ?? (GetTexture(EmissionMapName) is null ? null : Shader.Emissive))?.Effect is not { } effect)
        {
            return null;
        }

        using var uniforms = new SKRuntimeEffectUniforms(effect);
        foreach (var property in effect.Uniforms)
        {
            if (_colors.TryGetValue(property, out var color))
            {
                uniforms[property] = new SKColorF(color.R, color.G, color.B, color.A);
            }
            else
            {
                uniforms[property] = GetNumber(property);
            }
        }

        var children = new SKRuntimeEffectChildren(effect);
        foreach (var property in effect.Children)
        {
            children[property] = property == MainTextureName ? mainTexture : Sampler(GetTexture(property)?.Pixels);
        }

        return effect.ToShader(uniforms, children);
    }

    private void Change<T>(Dictionary<string, T> values, string property, T value)
    {
        values[property] = value;
        Version++;
    }
}
