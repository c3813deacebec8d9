using Carrom.Engine.Scene;

namespace Carrom.Engine.Physics;

/// <summary>A round zone that bodies slide over freely, and that the game asks about when it wants to know.</summary>
public sealed class Sensor : Circle, ICopyable
{
    public Component Copy() => new Sensor { Radius = Radius };
}
