using Carrom.Modules.Forms;

namespace Carrom.Framework.Ui;

/// <summary>Sorts a group of forms far enough from the next that all its forms and their parts fit in between.</summary>
public sealed class ViewGroupHelper : FormGroupHelper
{
    public const int DepthFactor = 10000;

    public override void SetDepth(int depth) => Node.Order = depth * DepthFactor;
}
