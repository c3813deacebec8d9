namespace Carrom.Engine.Drawing;

/// <summary>
/// All that decides what a visual draws, beside its placement: two visuals' looks are equal only when they draw the same
/// pixels. The fields mean what each kind of visual puts in them.
/// </summary>
/// <param name="IsSettled">Drawn again, it would draw as when it was drawn last; false while it settles.</param>
internal readonly record struct VisualLook(object? Source, object? Style, Color First, Color Second, Vector4 Numbers, Vector4 More, bool IsSettled);
