using Carrom.Engine.Drawing;
using Carrom.Engine.Input;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui;

/// <summary>A slider that follows drags only, tells when they begin and end, and carries a tutorial's hand.</summary>
public sealed class CustomSlider : Slider
{
    public Action<CustomSlider>? BeginDrag { get; set; }

    /// <summary>Also follows a drag that was cut short, so that whatever the slider moves can settle.</summary>
    public Action<CustomSlider>? EndDrag { get; set; }

    /// <summary>Null until <see cref="InitUI"/>.</summary>
    public Image? GuideHand { get; private set; }

    public void InitUI() => GuideHand = Node.Get<Image>("Handle Slide Area/Handle/GuideHand");

    public override void OnPress(PointerEvent pointer)
    {
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        BeginDrag?.Invoke(this);
    }

    public override void OnEndDrag(PointerEvent pointer) => EndDrag?.Invoke(this);

    public override void OnCancelDrag() => EndDrag?.Invoke(this);
}
