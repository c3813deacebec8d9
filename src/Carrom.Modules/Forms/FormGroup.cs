using Carrom.Engine.Loop;
using Carrom.Engine.Scene;

namespace Carrom.Modules.Forms;

/// <summary>A layer of the interface: a pile of open forms in which each covers, and may pause, those behind it.</summary>
public sealed class FormGroup
{
    private readonly List<FormLogic> _forms = [];

    internal FormGroup(string name, int depth, Node node, bool holdsScreens) =>
        (Name, Depth, Node, HoldsScreens) = (name, depth, node, holdsScreens);

    public string Name { get; }

    public int Depth { get; }

    /// <summary>Its forms are whole screens, each of which takes the place of the one before.</summary>
    public bool HoldsScreens { get; }

    public Node Node { get; }

    /// <summary>The open forms from the back to the front.</summary>
    public IReadOnlyList<FormLogic> Forms => _forms;

    private Log Log => Node.World.Log;

    /// <summary>The foremost open form of a template.</summary>
    public FormLogic? Find(string assetName) => _forms.FindLast(form => form.AssetName == assetName);

    internal void PutInFront(FormLogic form)
    {
        _forms.Add(form);
        form.Node.MoveToIndex(int.MaxValue);
        SetDepth(form, _forms.Count);
    }

    internal void Remove(FormLogic form) => _forms.Remove(form);

    /// <summary>Brings every form in line with its place. A hook may change the pile, so a fresh look follows each.</summary>
    internal void Settle()
    {
        while (SettleNext())
        {
        }
    }

    private bool SettleNext()
    {
        var paused = false;
        for (var i = _forms.Count - 1; i >= 0; i--)
        {
            var form = _forms[i];
            var covered = i < _forms.Count - 1;
            if (SetDepth(form, i + 1) || SetCovered(form, covered) || SetPaused(form, paused))
            {
                return true;
            }

            paused |= form.PausesCoveredForms;
        }

        return false;
    }

    private bool SetDepth(FormLogic form, int depth)
    {
        if (form.DepthInGroup == depth)
        {
            return false;
        }

        form.DepthInGroup = depth;
        Log.Guard(() => form.OnDepthChanged(Depth, depth));
        return true;
    }

    private bool SetCovered(FormLogic form, bool covered)
    {
        if (form.IsCovered == covered)
        {
            return false;
        }

        form.IsCovered = covered;
        Log.Guard(covered ? form.OnCover : form.OnReveal);
        return true;
    }

    private bool SetPaused(FormLogic form, bool paused)
    {
        if (form.IsPaused == paused)
        {
            return false;
        }

        form.IsPaused = paused;
        form.Visible = !paused;
        Log.Guard(paused ? form.OnPause : form.OnResume);
        return true;
    }
}
