using Carrom.Engine.Drawing;
using Carrom.Framework.Core;
using Carrom.Modules.Resources;
using static Carrom.Framework.Core.QJConstant.Standard;

namespace Carrom.Framework.Ui.Effects;

/// <summary>The toolkit's shaders, and the materials that every run has.</summary>
public static class UIShaders
{
    public const string GrayImage = "GrayImage";

    public static Shader Gray { get; } = new("""
        uniform shader _MainTex;

        half4 main(float2 uv) {
            half4 color = _MainTex.eval(uv);
            return half4(half3(dot(color.rgb, half3(0.299, 0.587, 0.114))), color.a);
        }
        """);

    /// <summary>A broad band and a narrow one behind it, which cross the sprite once a second at speed 5.</summary>
    /// <remarks>A band's width is the square of the distance from its middle at which it has dimmed to a third.</remarks>
    public static Shader FlowLight { get; } = new("""
        uniform shader _MainTex;
        uniform half4 _FlowlightColor;
        uniform float _Power, _MoveSpeed, _MoveTime, _LargeWidth, _LittleWidth, _SkewRadio, _Lengthlitandlar;
        uniform float _WidthRate, _HeightRate, _XOffset, _YOffset;

        float band(float offset, float width) {
            return exp(-offset * offset / max(width, 0.000001));
        }

        half4 main(float2 uv) {
            float2 at = (uv - float2(_XOffset, _YOffset)) / float2(_WidthRate, _HeightRate);
            float margin = 2 * sqrt(_LargeWidth);
            float front = mix(-_SkewRadio - margin, 1 + _Lengthlitandlar + margin, fract(_MoveTime * _MoveSpeed / 5));
            float offset = at.x - at.y * _SkewRadio - front;
            float light = _Power * max(band(offset, _LargeWidth), band(offset + _Lengthlitandlar, _LittleWidth));
            half4 color = _MainTex.eval(uv);
            return half4(min(color.rgb + _FlowlightColor.rgb * _FlowlightColor.a * light * color.a, color.a), color.a);
        }
        """);

    internal static void AddMaterials(ResourceModule resources)
    {
        var gray = new Material(GrayImage, Gray);
        resources.AddMaterial(AssetUtility.GetUIMaterialAsset(GrayImage, PATH_UI), gray);
        resources.AddMaterial(AssetUtility.GetUIMaterialAsset(GrayImage, PATH_Modules), gray);
    }
}
