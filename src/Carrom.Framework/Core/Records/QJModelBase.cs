using System.Text.Json.Serialization;
using Carrom.Modules.Tables;

namespace Carrom.Framework.Core.Records;

/// <summary>The base of table rows and of the records that are exchanged as JSON.</summary>
public abstract class QJModelBase : IDataRow
{
    /// <summary>A row's id; 0 in any other record.</summary>
    [JsonIgnore]
    public int Id { get; protected set; }

    /// <summary>The outcome of the request that this record belongs to; 0 is success.</summary>
    [JsonIgnore]
    public int ErrorCode { get; set; }

    /// <summary>Reads a record with the object mapper.</summary>
    public static T? Create<T>(string dataStr) => JsonFormat.Mapper.Read<T>(dataStr);

    /// <summary>Reads a record from its field JSON.</summary>
    public static T? Deserialization<T>(string value) => ClassFactory.GetClassByName<T>(value);

    /// <summary>The record as field JSON.</summary>
    public string Serialization() => JsonFormat.Fields.Write(this);

    /// <summary>The record as the object mapper writes it.</summary>
    public string Serialization2() => JsonFormat.Mapper.Write(this);

    /// <summary>A record that is no row refuses every row.</summary>
    public virtual bool ParseDataRow(string dataRowString) => false;

    /// <inheritdoc cref="ParseDataRow(string)"/>
    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length) => false;
}
