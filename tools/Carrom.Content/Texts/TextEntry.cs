namespace Carrom.Content.Texts;

/// <summary>One key with its text in both languages, and the file and line where it stands.</summary>
public sealed record TextEntry(string Key, string English, string Hindi, string Place);
