namespace Carrom.Framework.Core;

/// <summary>The base of a class of which a run has one, and which needs no set-up.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>
{
    public static T Instance => RunScope.State<T>();
}
