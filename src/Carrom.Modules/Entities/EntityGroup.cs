using Carrom.Engine.Scene;

namespace Carrom.Modules.Entities;

/// <summary>A named home for entities; they lie under its node unless they are attached elsewhere.</summary>
public sealed record EntityGroup(string Name, Node Node);
