using Carrom.Engine.Animation;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui;

/// <summary>The base of a form's opening and closing animations: it holds their pace, and animates nothing itself.</summary>
public class SimpleTweenAnimation
{
    /// <summary>In seconds.</summary>
    public float time { get; set; } = 0.5f;

    public Ease ease { get; set; } = Ease.OutBack;

    public virtual void Init()
    {
    }

    public virtual void Open(Node tran) => QJDebug.Log("Open In SimpleTweenAnimation");

    public virtual void Close()
    {
    }
}
