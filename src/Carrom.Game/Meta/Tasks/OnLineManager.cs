using Carrom.Framework.Core;

namespace Carrom.Game.Meta.Tasks;

/// <summary>A manager with nothing to keep: the hours of play are counted by <see cref="TaskManager"/>.</summary>
public sealed class OnLineManager : QJInstance<OnLineManager>;
