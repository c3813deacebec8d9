using Carrom.Engine.Scene;

namespace Carrom.Engine.Physics;

/// <summary>What a body ran into or was hit by, with both speeds from just before the impact.</summary>
/// <param name="Other">The node of the other body, or of the cushion.</param>
/// <param name="OtherBody">Null for a cushion.</param>
/// <param name="Speed">The speed of the body that is being told.</param>
/// <param name="OtherSpeed">Zero for a cushion.</param>
public readonly record struct Contact(Node Other, Body? OtherBody, float Speed, float OtherSpeed);
