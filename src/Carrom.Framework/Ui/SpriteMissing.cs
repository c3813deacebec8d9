namespace Carrom.Framework.Ui;

/// <summary>The event that an image was given a sprite which its atlas lacks, and so shows nothing.</summary>
public sealed record SpriteMissing(string ImagePath);
