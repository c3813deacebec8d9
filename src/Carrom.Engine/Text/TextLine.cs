namespace Carrom.Engine.Text;

/// <summary>The characters that share one line, without the line end or the spaces at which it wrapped.</summary>
/// <param name="Start">The first character.</param>
/// <param name="End">One past the last character.</param>
/// <param name="SplitsWord">Whether the line ends inside a word that was too long for any line.</param>
public readonly record struct TextLine(int Start, int End, bool SplitsWord = false);
