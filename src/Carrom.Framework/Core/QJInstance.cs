namespace Carrom.Framework.Core;

/// <summary>The base of a manager or service of which a run has one, made and set up on first use.</summary>
/// <remarks>One that is <see cref="IDisposable"/> is disposed when the run ends.</remarks>
public abstract class QJInstance<T>
    where T : QJInstance<T>
{
    public static T Instance => RunScope.Current.Find<T>() ?? Create();

    /// <summary>The one-time set-up. <see cref="Instance"/> already answers while it runs.</summary>
    public virtual void InitData()
    {
    }

    public virtual void DoDestroy()
    {
    }

    private static T Create()
    {
        var instance = RunScope.State<T>();
        instance.InitData();
        return instance;
    }
}
