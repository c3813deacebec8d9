using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Effects;

/// <summary>Sweeps a band of light across the image on its node for a while.</summary>
public sealed class SetFlowTexMaterial : Component
{
    private const float MostLength = 0.5f;

    private Image _image = null!;
    private Routine? _sweep;
    private float _endMoveTime;

    public Shader shader { get; init; } = UIShaders.FlowLight;

    public Color color { get; set; } = Color.FromHex(0xFFEB04);

    public float power { get; set; } = 0.55f;

    public float speed { get; set; } = 5;

    public float largeWidth { get; set; } = 0.003f;

    public float littleWidth { get; set; } = 0.0003f;

    /// <summary>Between the two bands, as a share of the image's width.</summary>
    public float length { get; set; } = 0.1f;

    /// <summary>The slant, from 0 to 1.</summary>
    public float skewRadio { get; set; } = 0.2f;

    /// <summary>The seconds that it sweeps by itself whenever it is shown.</summary>
    public float moveTime { get; set; }

    /// <summary>The seconds since the sweep began.</summary>
    public float nowTime { get; private set; }

    public Material imageMat => field ??= new Material("FlowLight", shader);

    /// <summary>Sweeps from the beginning for so many seconds.</summary>
    public void OnWaitAnim(float time)
    {
        _sweep?.Cancel();
        _endMoveTime = time;
        _sweep = Node.Run(SlowLight());
    }

    public void SetShader()
    {
        length = Math.Clamp(length, 0, MostLength);
        skewRadio = Math.Clamp(skewRadio, 0, 1);
        imageMat.Set("_FlowlightColor", color);
        imageMat.Set("_Power", power);
        imageMat.Set("_MoveSpeed", speed);
        imageMat.Set("_LargeWidth", largeWidth);
        imageMat.Set("_LittleWidth", littleWidth);
        imageMat.Set("_SkewRadio", skewRadio);
        imageMat.Set("_Lengthlitandlar", length);
        imageMat.Set("_MoveTime", nowTime);

        // Atlases keep their pictures apart, so a sprite always fills its texture.
        imageMat.Set("_WidthRate", 1);
        imageMat.Set("_HeightRate", 1);
        imageMat.Set("_XOffset", 0);
        imageMat.Set("_YOffset", 0);
    }

    protected override void OnCreated()
    {
        _image = Node.Get<Image>();
        _image.Material = null;
    }

    protected override void OnEnabled()
    {
        if (moveTime > 0)
        {
            OnWaitAnim(moveTime);
        }
    }

    protected override void OnStarted() => SetShader();

    protected override void OnDisabled() => _sweep?.Cancel();

    private IEnumerator<Wait> SlowLight()
    {
        _image.Material = imageMat;
        for (nowTime = 0; nowTime < _endMoveTime;)
        {
            nowTime += World.Clock.Delta;
            SetShader();
            yield return Wait.NextFrame;
        }

        _image.Material = null;
    }
}
