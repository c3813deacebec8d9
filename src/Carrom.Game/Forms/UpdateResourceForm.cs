using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Look;

namespace Carrom.Game.Forms;

/// <summary>The progress of a resource update, shown on the launch screen from its first report on.</summary>
public sealed class UpdateResourceForm : Component
{
    internal Node Content = null!;
    internal Label DescriptionText = null!;
    internal LaunchBar Bar = null!;

    /// <summary>From 0 to 1.</summary>
    public float Progress => Bar.Progress;

    public string Description => DescriptionText.Text;

    public void SetProgress(float progress, string description)
    {
        Content.Active = true;
        Bar.Progress = progress;
        DescriptionText.Text = description;
    }
}
