using Carrom.Engine.Loop;
using Carrom.Engine.Text;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;

namespace Carrom.Game.Forms;

/// <summary>A form that sorts by its place in its group, and closes itself at once or after a wait.</summary>
public abstract class ViewForm : ViewFormBase
{
    private const float LingerSeconds = 1;

    /// <summary>The font that the start-up has loaded for the forms.</summary>
    public static Font? MainFont => RunScope.State<Shared>().MainFont;

    public static void SetMainFont(Font? font) => RunScope.State<Shared>().MainFont = font ?? MainFont;

    /// <summary>Closes the form at once; one that is closed already stays so.</summary>
    public virtual void Close()
    {
        IsLeave = true;
        GameEntryBase.UI.CloseUIForm(this);
    }

    /// <summary>Stops the form's routines and closes it: at once, or else after a second.</summary>
    public virtual void Close(bool ignoreFade)
    {
        IsLeave = true;
        WaitClose(ignoreFade ? 0 : LingerSeconds);
    }

    /// <summary>Stops the form's routines, waits, runs the action and closes. With no time to wait it only closes.</summary>
    public void WaitClose(float waitTime, Action? action = null)
    {
        Node.CancelRoutines();
        if (waitTime <= 0)
        {
            Close();
        }
        else
        {
            Node.Run(OpenWait(waitTime, action + Close));
        }
    }

    /// <summary>A routine that waits so many seconds of game time and then runs the action.</summary>
    protected static IEnumerator<Wait> OpenWait(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        InitForm();
    }

    // Orders are relative: the group's node adds its own, and the form's parts keep their offsets.
    protected override void OnDepthChanged(int groupDepth, int depthInGroup) =>
        Node.Order = OriginalDepth + (depthInGroup * DepthFactor);

    private sealed class Shared
    {
        public Font? MainFont;
    }
}
