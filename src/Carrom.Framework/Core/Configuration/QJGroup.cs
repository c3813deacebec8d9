/*
 * Holds one configuration value in a slot chosen by its type, with the other slots left at their
 * defaults. The constructor sets the type first and then fills the matching slot from untyped
 * data. QJGroupConverter builds these cells from JSON and fills the float slot as well for a whole
 * number.
 */
using System.Globalization;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Text;

namespace Carrom.Framework.Core.Configuration;

/// <summary>One typed configuration value.</summary>
public sealed class QJGroup
{
    /// <exception cref="InvalidCastException">The data is not of that type.</exception>
    public QJGroup(DataType type, string name, object? data, string tooltip = "")
    {
        // Must come before the values, since its setter resets them.
        Type = type;
        Name = name;
        Tooltip = tooltip;
        StrValue = type == DataType.String ? Convert.ToString(data, CultureInfo.InvariantCulture) ?? "" : "";
        Font = type == DataType.Font ? data as Font : null;
        Sprite = type == DataType.Sprite ? data as Sprite : null;
        GamObject = type == DataType.GamObject ? (Node?)data : null;
        // Unboxing needs the exact type: a boxed int given for Float throws instead of being
        // widened. Font and Sprite above give null for data of another type.
        Int = type == DataType.Int ? (int)data! : 0;
        Bool = type == DataType.Bool && (bool)data!;
        Vector3 = type == DataType.Vector3 ? (Vector3)data! : default;
        Float = type == DataType.Float ? (float)data! : 0;
    }

    /// <summary>Which of a cell's values is meant.</summary>
    public enum DataType
    {
        String,
        Font,
        Sprite,
        Int,
        Bool,
        Vector3,
        Float,
        GamObject,
    }

    /// <summary>Setting it resets every value but the text.</summary>
    public DataType Type
    {
        // Assigning the type it already has resets the values too, so set the type first and the
        // value after it.
        get;
        set
        {
            field = value;
            (Font, Sprite, GamObject) = (null, null, null);
            (Int, Bool, Vector3, Float) = (0, false, default, 0);
        }
    }

    public string Name { get; set; }

    public string Tooltip { get; set; }

    public string StrValue { get; set; }

    public Font? Font { get; set; }

    public Sprite? Sprite { get; set; }

    public Node? GamObject { get; set; }

    public int Int { get; set; }

    public bool Bool { get; set; }

    public Vector3 Vector3 { get; set; }

    public float Float { get; set; }

    public int DataStatus { get; set; }
}
