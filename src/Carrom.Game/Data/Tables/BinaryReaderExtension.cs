/*
 * Builds colours, times and vectors from consecutive values of a reader, sharing the final
 * conversions with the text parsers in DataTableExtension. The larger vectors are read through the
 * smaller ones, and arguments are evaluated left to right, so the components come off the stream
 * as x, y, z, w.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Game.Data.Tables;

/// <summary>Reads the binary form of the cells that hold several numbers.</summary>
public static class BinaryReaderExtension
{
    public static Color ReadColor32(this BinaryReader reader) =>
        DataTableExtension.ToColor32([reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte()]);

    public static Color ReadColor(this BinaryReader reader) => DataTableExtension.ToColor(reader.ReadVector4());

    public static DateTime ReadDateTime(this BinaryReader reader) => new(reader.ReadInt64());

    public static Quaternion ReadQuaternion(this BinaryReader reader) => reader.ReadVector4().AsQuaternion();

    /// <summary>
    /// Stored as x, y, width and height: 1, 2, 3, 4 becomes the corners (1, 2) and (4, 6).
    /// </summary>
    public static Box ReadRect(this BinaryReader reader) => DataTableExtension.ToRect(reader.ReadVector4());

    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) => new(reader.ReadVector2(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) => new(reader.ReadVector3(), reader.ReadSingle());
}
