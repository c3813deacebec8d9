namespace Carrom.Engine.Physics;

/// <summary>A disc's meeting with another disc or a block, with the speeds that they had just before it.</summary>
public readonly record struct Impact(Disc Disc, float Speed, Shape Other, float OtherSpeed);
