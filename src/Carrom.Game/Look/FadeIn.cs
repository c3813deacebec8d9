using Carrom.Engine.Scene;

namespace Carrom.Game.Look;

/// <summary>Fades its node in each time it is shown.</summary>
public sealed class FadeIn : Component, IUpdate
{
    private const float Seconds = 0.18f;

    public void Update(float delta) => Node.Alpha = MathF.Min(Node.Alpha + (World.Clock.RealDelta / Seconds), 1);

    protected override void OnEnabled() => Node.Alpha = 0;
}
