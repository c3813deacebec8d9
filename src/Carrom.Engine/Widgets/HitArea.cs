using System.Reflection;
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>An invisible rectangle that catches the pointer; the base of the widgets that are pressed or dragged.</summary>
public class HitArea : Visual
{
    /// <summary>For each kind of it, whether it keeps this one's way of drawing nothing. Only the main thread draws.</summary>
    private static readonly Dictionary<Type, bool> DrawsNothing = [];

    public HitArea() => CatchesPointer = true;

    protected internal override void Draw(Painter painter)
    {
    }

    /// <summary>Draws nothing, unless a kind of it draws for itself, as a text field does.</summary>
    internal override bool TryLook(Box rect, out VisualLook look, out Box area)
    {
        (look, area) = (new VisualLook(null, null, default, default, default, default, IsSettled: true), default);
        var type = GetType();
        if (!DrawsNothing.TryGetValue(type, out var drawsNothing))
        {
            var draw = type.GetMethod(nameof(Draw), BindingFlags.Instance | BindingFlags.NonPublic, [typeof(Painter)]);
            DrawsNothing[type] = drawsNothing = draw?.DeclaringType == typeof(HitArea);
        }

        return drawsNothing && !NeedsMesh;
    }
}
