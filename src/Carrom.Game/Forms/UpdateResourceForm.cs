using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Game.Forms;

/// <summary>The progress of a resource update, shown on the launch screen from its first report on.</summary>
public sealed class UpdateResourceForm : Component
{
    internal Node Content = null!;
    internal Label DescriptionText = null!;
    internal Image ProgressFill = null!;

    /// <summary>From 0 to 1.</summary>
    public float Progress => ProgressFill.Fill;

    public string Description => DescriptionText.Text;

    public void SetProgress(float progress, string description)
    {
        Content.Active = true;
        ProgressFill.Fill = progress;
        DescriptionText.Text = description;
    }
}
