using System.Globalization;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Core;
using Carrom.Modules.Tables;

namespace Carrom.Game.Data.Tables;

/// <summary>Loads a table by its name, and parses the text cells that hold several numbers.</summary>
public static class DataTableExtension
{
    public const string DataRowClassPrefixName = "QJ.Main.QJ";
    public const char DataSplitSeparators = '\t';
    public const char DataTrimSeparators = '"';

    /// <summary>Begins the load, which answers with an event; for a name that is no table's it only warns.</summary>
    /// <param name="dataTableName">"SoundInfo", or "SoundInfo_Extra" for a further table of such rows, named "Extra".</param>
    public static void LoadDataTable(
        this DataTableModule module, string? dataTableName, string dataTableAssetName, object? userData)
    {
        if (string.IsNullOrEmpty(dataTableName) || dataTableName.Split('_') is not { Length: <= 2 } parts)
        {
            GameEntryBase.World.Log.Warning("Data table name is invalid.");
        }
        else if (TableKind.Find(parts[0]) is { } kind)
        {
            kind.Load(module, dataTableAssetName, parts.ElementAtOrDefault(1), userData);
        }
        else
        {
            GameEntryBase.World.Log.Warning($"Can not get data row type with class name '{DataRowClassPrefixName}{parts[0]}'.");
        }
    }

    /// <summary>With channels from 0 to 255.</summary>
    public static Color ParseColor32(string value) => ToColor32(Numbers<byte>(value, 4));

    public static Color ParseColor(string value) => ToColor(ParseVector4(value));

    public static Quaternion ParseQuaternion(string value) => ParseVector4(value).AsQuaternion();

    /// <summary>From x, y, width and height.</summary>
    public static Box ParseRect(string value) => ToRect(ParseVector4(value));

    public static Vector2 ParseVector2(string value) => new(Numbers<float>(value, 2));

    public static Vector3 ParseVector3(string value) => new(Numbers<float>(value, 3));

    public static Vector4 ParseVector4(string value) => new(Numbers<float>(value, 4));

    internal static Color ToColor32(byte[] rgba) => ToColor(new Vector4(rgba[0], rgba[1], rgba[2], rgba[3]) / byte.MaxValue);

    internal static Color ToColor(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    internal static Box ToRect(Vector4 rect) => new(rect.AsVector2(), rect.AsVector2() + new Vector2(rect.Z, rect.W));

    private static T[] Numbers<T>(string cell, int count)
        where T : IParsable<T> =>
        cell.Split(',') is var pieces && pieces.Length >= count
            ? Array.ConvertAll(pieces[..count], piece => T.Parse(piece, CultureInfo.InvariantCulture))
            : throw new FormatException($"'{cell}' does not hold {count} numbers.");
}
