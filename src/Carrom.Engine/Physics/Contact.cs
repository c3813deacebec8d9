namespace Carrom.Engine.Physics;

/// <summary>What a body ran into or was hit by, with both speeds from just before the impact.</summary>
/// <param name="OtherBody">Null for a cushion.</param>
/// <param name="Speed">The speed of the body that is being told.</param>
/// <param name="OtherSpeed">Zero for a cushion.</param>
public readonly record struct Contact(Body? OtherBody, float Speed, float OtherSpeed);
