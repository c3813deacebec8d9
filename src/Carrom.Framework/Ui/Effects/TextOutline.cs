using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui.Effects;

/// <summary>Outlines the label on its node while it is enabled.</summary>
/// <remarks>The label strokes the outline once into the picture that it keeps, so the text stays a single copy a frame.</remarks>
public sealed class TextOutline : Component, ICopyable
{
    public Color OutlineColor
    {
        get;
        set
        {
            field = value;
            SetParams();
        }
    } = Color.White;

    /// <summary>In the label's units; 0 is no outline.</summary>
    public int OutlineWidth
    {
        get;
        set
        {
            field = value;
            SetParams();
        }
    }

    public void SetParams()
    {
        if (IsRunning)
        {
            var label = Node.Get<Label>();
            (label.OutlineColor, label.OutlineWidth) = (OutlineColor, Math.Max(0, OutlineWidth));
        }
    }

    public Component Copy() => new TextOutline { OutlineColor = OutlineColor, OutlineWidth = OutlineWidth };

    protected override void OnEnabled() => SetParams();

    protected override void OnDisabled() => Node.TryGet<Label>()?.OutlineWidth = 0;
}
