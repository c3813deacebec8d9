using System.Diagnostics.CodeAnalysis;

namespace Carrom.Modules.Resources;

/// <summary>Judges names from outside before they become part of a path.</summary>
public static class PlainPath
{
    /// <summary>Whether it is names joined by slashes, which can lead only downwards on any system.</summary>
    public static bool IsValid([NotNullWhen(true)] string? path) => path is not null && path.Split('/').All(IsName);

    // Windows drops the dots and blanks that end a name, and reads a colon as a drive or a stream.
    private static bool IsName(string name) =>
        name is [.., not ('.' or ' ')] && !name.Any(letter => letter is '\\' or ':' || char.IsControl(letter));
}
