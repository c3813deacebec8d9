namespace Carrom.Game.Look;

/// <summary>The four sizes of text, in canvas units. A text that does not fit shrinks, but never below 30.</summary>
public enum TextSize
{
    Small = 34,
    Body = 42,
    Large = 52,
    Huge = 76,
}
