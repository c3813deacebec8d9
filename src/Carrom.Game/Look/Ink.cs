namespace Carrom.Game.Look;

/// <summary>How a text is coloured, which depends on what it stands on.</summary>
public enum Ink
{
    /// <summary>Reading text on cream.</summary>
    Plain,

    /// <summary>A side remark on cream.</summary>
    Soft,

    /// <summary>A heading or a number on cream.</summary>
    Bold,

    /// <summary>White with a dark outline, on anything but cream.</summary>
    Light,

    /// <summary>Brass with a dark outline, for what was won.</summary>
    Gold,
}
