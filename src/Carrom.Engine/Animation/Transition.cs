using Carrom.Engine.Scene;

namespace Carrom.Engine.Animation;

/// <summary>The tween of one value: it reads where the value starts, then shows each progress from there.</summary>
internal sealed class Transition<T>(Node subject, float seconds, Func<T> read, Action<T, float> show)
    : Tween(subject, Math.Max(seconds, 0), Ease.OutQuad)
    where T : struct
{
    private T? _from;

    private protected override void Show(float progress) =>
        Owner.World.Log.Guard((show, from: _from ??= read(), progress), static call => call.show(call.from, call.progress));

    private protected override void ShowStart() => Show(0);
}
