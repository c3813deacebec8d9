namespace Carrom.Content.Sound;

/// <summary>One damped resonance of a struck or plucked thing.</summary>
/// <param name="Level">Negative for one that starts the other way, so that several do not pile up in one spike.</param>
/// <param name="Decay">The seconds in which it falls to 1/e.</param>
internal readonly record struct Mode(double Hertz, double Level, double Decay);
