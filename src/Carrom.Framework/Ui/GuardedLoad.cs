using Carrom.Framework.Core;

namespace Carrom.Framework.Ui;

/// <summary>Loads an asset for a step whose failure, an asset of the wrong type included, is only logged.</summary>
internal static class GuardedLoad
{
    public static void Start<T>(string assetName, Action<T> use, Action<string>? failed = null)
    {
        GameEntryBase.Resource.Load<object>(assetName, TryUse, reason => failed?.Invoke(reason));

        void TryUse(object asset)
        {
            try
            {
                use((T)asset);
            }
            catch (Exception)
            {
                LogError(assetName);
            }
        }
    }

    public static void LogError(string what) => GameEntryBase.World.Log.Error($"error = {what}");
}
