using Carrom.Engine.Scene;

namespace Carrom.Modules.Forms;

/// <summary>Sits on the node of a group of forms and turns the group's depth into a sorting order.</summary>
public class FormGroupHelper : Component
{
    public virtual void SetDepth(int depth) => Node.Order = depth;
}
