namespace Carrom.Framework.Core.Helpers;

/// <summary>Gives an item's weight.</summary>
public delegate int PredicateInt<in T>(T item);
