namespace Carrom.Modules.States;

/// <summary>A phase in the life of the whole game, such as launching or loading.</summary>
public abstract class Procedure : State;
