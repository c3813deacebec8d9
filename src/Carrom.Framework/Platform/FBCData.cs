using System.Globalization;
using Carrom.Framework.Core.Records;

namespace Carrom.Framework.Platform;

/// <summary>One remotely configured value. Read as a type that it does not fit, it gives zero or false.</summary>
public sealed class FBCData : QJModelBase
{
    public QJDataType mDataType;
    public int mSource;
    public string? mKey;
    public string? mValue;

    public string? Value => mValue;

    public int Int => Number<int>(NumberStyles.Integer);

    public long Long => Number<long>(NumberStyles.Integer);

    public double Double => Number<double>(NumberStyles.Float);

    public bool Bool => bool.TryParse(mValue, out var value) && value;

    private T Number<T>(NumberStyles style)
        where T : struct, INumber<T> =>
        T.TryParse(mValue, style, CultureInfo.InvariantCulture, out var value) ? value : T.Zero;
}
