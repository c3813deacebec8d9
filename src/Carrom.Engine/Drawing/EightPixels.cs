using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Carrom.Engine.Drawing;

/// <summary>Eight premultiplied pixels, with each channel (0 to 255) widened to 16 bits to leave room for arithmetic.</summary>
internal readonly record struct EightPixels(Vector256<ushort> BlueRed, Vector256<ushort> GreenAlpha)
{
    private const ushort Full = byte.MaxValue;
    private const MethodImplOptions Inline = MethodImplOptions.AggressiveInlining;

    /// <summary>Each pixel's alpha in all its channels.</summary>
    public EightPixels Alpha
    {
        [MethodImpl(Inline)]
        get => Grey(GreenAlpha.AsUInt32() >> 16);
    }

    [MethodImpl(Inline)]
    public static EightPixels operator +(EightPixels a, EightPixels b) => new(a.BlueRed + b.BlueRed, a.GreenAlpha + b.GreenAlpha);

    /// <summary>Multiplies channel by channel, with 255 standing for one.</summary>
    [MethodImpl(Inline)]
    public static EightPixels operator *(EightPixels a, EightPixels b) =>
        new(Rescale(a.BlueRed * b.BlueRed), Rescale(a.GreenAlpha * b.GreenAlpha));

    public static EightPixels Of(Color premultiplied) => Unpack(Vector256.Create((uint)premultiplied.ToSkia()));

    [MethodImpl(Inline)]
    public static EightPixels Unpack(Vector256<uint> pixels) =>
        new(pixels.AsUInt16() & Vector256.Create(Full), pixels.AsUInt16() >> 8);

    /// <summary>Fractions from 0 to 1, each in all channels of its pixel.</summary>
    [MethodImpl(Inline)]
    public static EightPixels Share(Vector256<float> fractions) => Grey(Avx.ConvertToVector256Int32(fractions * Full).AsUInt32());

    [MethodImpl(Inline)]
    public static EightPixels Min(EightPixels a, EightPixels b) =>
        new(Avx2.Min(a.BlueRed, b.BlueRed), Avx2.Min(a.GreenAlpha, b.GreenAlpha));

    /// <summary>Fractions from 0 to 1 in whole 256ths, as numbers and as weights, the way <c>Mix</c> takes them.</summary>
    [MethodImpl(Inline)]
    public static Fractions ToFractions(Vector256<float> fractions)
    {
        var whole = Avx.RoundToNearestInteger(fractions * 256);
        return new Fractions(whole, Weight(whole));
    }

    /// <summary>Mixes the packed corners of eight squares, for a point so far across and down each.</summary>
    [MethodImpl(Inline)]
    public static EightPixels Mix(
        (Vector256<uint> Left, Vector256<uint> Right) upper,
        (Vector256<uint> Left, Vector256<uint> Right) lower,
        Fractions across,
        Fractions down)
    {
        // The four weights add up to exactly 256, so that the sum fits and a shift divides it.
        var whole = Vector256.Create((ushort)256);
        var (right, below) = (across.Weights, down.Weights);
        var lowerRight = Weight(across.Whole * down.Whole * (1f / 256));
        var (upperRight, lowerLeft) = (right - lowerRight, below - lowerRight);
        var sum = Weigh(upper.Left, whole - right - lowerLeft) + Weigh(upper.Right, upperRight)
            + Weigh(lower.Left, lowerLeft) + Weigh(lower.Right, lowerRight);
        var half = whole >> 1;
        return new EightPixels((sum.BlueRed + half) >> 8, (sum.GreenAlpha + half) >> 8);
    }

    /// <summary>Lays these pixels over packed ones.</summary>
    [MethodImpl(Inline)]
    public Vector256<uint> Over(Vector256<uint> below)
    {
        var sum = this + (Unpack(below) * Alpha.Rest());
        return (sum.BlueRed | (sum.GreenAlpha << 8)).AsUInt32();
    }

    /// <summary>Eight fractions in whole 256ths, as numbers and as weights in every channel.</summary>
    public readonly record struct Fractions(Vector256<float> Whole, Vector256<ushort> Weights);

    [MethodImpl(Inline)]
    private static Vector256<ushort> Weight(Vector256<float> weights) =>
        Grey(Avx.ConvertToVector256Int32(weights).AsUInt32()).BlueRed;

    [MethodImpl(Inline)]
    private static EightPixels Weigh(Vector256<uint> packed, Vector256<ushort> weights)
    {
        var pixels = Unpack(packed);
        return new EightPixels(pixels.BlueRed * weights, pixels.GreenAlpha * weights);
    }

    [MethodImpl(Inline)]
    private static EightPixels Grey(Vector256<uint> levels)
    {
        var both = (levels | (levels << 16)).AsUInt16();
        return new EightPixels(both, both);
    }

    /// <summary>Divides by 255, to the nearest whole number.</summary>
    [MethodImpl(Inline)]
    private static Vector256<ushort> Rescale(Vector256<ushort> product) =>
        Avx2.MultiplyHigh(product + Vector256.Create((ushort)128), Vector256.Create((ushort)257));

    [MethodImpl(Inline)]
    private EightPixels Rest() => new(Vector256.Create(Full) - BlueRed, Vector256.Create(Full) - GreenAlpha);
}
