using System.Runtime.Intrinsics;

namespace Carrom.Engine.Drawing;

/// <summary>What eight columns of an upright picture read across it, the same in every row.</summary>
/// <param name="Column">The picture's column left of each point.</param>
/// <param name="Across">How far each point lies from that column to the next.</param>
/// <param name="U">Each point's place across the picture, for a soft edge.</param>
internal readonly record struct ColumnStep(Vector256<int> Column, EightPixels.Fractions Across, Vector256<float> U);
