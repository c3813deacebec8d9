namespace Carrom.Framework.Core.Storage;

/// <summary>A record that can put itself away.</summary>
public interface IData
{
    void Save();
}
