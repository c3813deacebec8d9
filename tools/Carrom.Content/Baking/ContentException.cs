namespace Carrom.Content.Baking;

/// <summary>A fault in a content file, worded for the person who edits it.</summary>
public sealed class ContentException(string message) : Exception(message);
