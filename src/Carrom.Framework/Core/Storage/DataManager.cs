namespace Carrom.Framework.Core.Storage;

/// <summary>Knows the preference records that are in use.</summary>
public sealed class DataManager : Singleton<DataManager>
{
    public List<IData> datas { get; } = [];
}
