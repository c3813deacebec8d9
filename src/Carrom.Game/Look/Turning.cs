using Carrom.Engine.Scene;

namespace Carrom.Game.Look;

/// <summary>Turns its node without end, clockwise.</summary>
public sealed class Turning(float degreesPerSecond) : Component, IUpdate
{
    public void Update(float delta) => Node.Rotation = (Node.Rotation - (degreesPerSecond * World.Clock.RealDelta)) % 360;
}
