using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform.GameServices;

/// <summary>Lets a callback for a record stand where the platform answers in JSON.</summary>
internal static class Answer
{
    public static Action<string> To<T>(Action<T>? callback)
        where T : QJModelBase =>
        json =>
        {
            var record = NativeRecord.Read<T>(json);
            callback?.Invoke(record);
        };
}
