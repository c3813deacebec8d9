namespace Carrom.Engine.Input;

/// <summary>What the pointer looks like.</summary>
public enum CursorShape
{
    Arrow,
    Hand,
    Text,
}
