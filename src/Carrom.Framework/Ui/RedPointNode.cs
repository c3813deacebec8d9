using System.Globalization;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Framework.Ui;

/// <summary>The red badge with a number on the corner of a button.</summary>
public sealed class RedPointNode : BaseUINode, ICopyable
{
    public Image Bg => Node.Get<Image>();

    public Label Text => Node.Get<Label>("BaseText");

    /// <summary>Shows the count, or hides the badge when there is nothing to count.</summary>
    public void SetRedPointCount(int count) => Show(count, count > 0);

    /// <summary>Shows or hides the number alone.</summary>
    public void ShowRedPointCount(bool show) => Text.Node.Active = show;

    /// <summary>Shows the count even when it is 0.</summary>
    public void ShowAllCount(int count) => Show(count, isShown: true);

    public Component Copy() => new RedPointNode();

    private void Show(int count, bool isShown)
    {
        Text.Text = count.ToString(CultureInfo.InvariantCulture);
        ShowRedPointCount(isShown);
        Node.Active = isShown;
    }
}
