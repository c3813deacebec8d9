/*
 * Looks up a fallback font through the native fontconfig library. Find is the way in: it returns
 * null at once where the library is known to be unusable, and otherwise leaves the work to Match.
 * Match describes the wanted font in a pattern, has fontconfig complete it and choose the nearest
 * font, then checks that this font really has the character. The handles are raw pointers that no
 * garbage collector frees, so Match releases those it owns in finally blocks.
 */
using System.Runtime.InteropServices;

namespace Carrom.Desktop;

/// <summary>Asks the font library of a Linux desktop which of its fonts has a character.</summary>
/// <remarks>The Skia that ships with the game is built without it, and so cannot ask by itself.</remarks>
internal static partial class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    /// <summary>
    /// This and the next constant are values of fontconfig's own C enumerations, and must agree
    /// with its header.
    /// </summary>
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    /// <summary>
    /// Starts true on other systems, so the library is not even tried there. Once set it stays set,
    /// which spares later lookups a failing load and its exception.
    /// </summary>
    private static bool _isMissing = !OperatingSystem.IsLinux();

    /// <summary>The file and the index within it of a font that has the character; none without the library.</summary>
    /// <param name="weight">As OpenType counts it: 400 regular, 700 bold.</param>
    public static (string File, int Index)? Find(int character, int weight)
    {
        if (_isMissing)
        {
            return null;
        }

        try
        {
            return Match(character, weight);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Reached when the library is absent, or when it lacks one of the functions imported
            // below.
            _isMissing = true;
            return null;
        }
    }

    private static (string File, int Index)? Match(int character, int weight)
    {
        var pattern = PatternCreate();
        var wanted = CharSetCreate();
        try
        {
            CharSetAddChar(wanted, (uint)character);
            PatternAddCharSet(pattern, "charset", wanted);
            // Fontconfig has a weight scale of its own, on which OpenType's 400 is 80 and 700 is
            // 200.
            PatternAddInteger(pattern, "weight", WeightFromOpenType(weight));
            // The order matters: the user's configuration rules are applied first, then defaults
            // fill what is still unset, and only then is the pattern ready for matching. A config
            // of 0 means the current one.
            ConfigSubstitute(0, pattern, MatchPattern);
            DefaultSubstitute(pattern);
            var match = FontMatch(0, pattern, out _);
            if (match == 0)
            {
                return null;
            }

            try
            {
                // The best match is returned even when no font has the character.
                var hasIt = PatternGetCharSet(match, "charset", 0, out var charSet) == ResultMatch
                    && CharSetHasChar(charSet, (uint)character);
                // The path's bytes belong to the match, so they are copied into a managed string
                // before the finally block destroys it. A font without an index counts as the
                // first in its file, 0.
                return hasIt && PatternGetString(match, "file", 0, out var file) == ResultMatch
                    && Marshal.PtrToStringUTF8(file) is { } path
                    ? (path, PatternGetInteger(match, "index", 0, out var index) == ResultMatch ? index : 0)
                    : null;
            }
            finally
            {
                PatternDestroy(match);
            }
        }
        finally
        {
            // The pattern holds its own reference to the character set, so ours has to be released
            // as well.
            CharSetDestroy(wanted);
            PatternDestroy(pattern);
        }
    }

    [LibraryImport(Library, EntryPoint = "FcPatternCreate")]
    private static partial nint PatternCreate();

    [LibraryImport(Library, EntryPoint = "FcPatternDestroy")]
    private static partial void PatternDestroy(nint pattern);

    [LibraryImport(Library, EntryPoint = "FcCharSetCreate")]
    private static partial nint CharSetCreate();

    [LibraryImport(Library, EntryPoint = "FcCharSetDestroy")]
    private static partial void CharSetDestroy(nint charSet);

    /// <summary>
    /// Fontconfig's booleans are C ints, which is the four-byte form that UnmanagedType.Bool reads.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "FcCharSetAddChar")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CharSetAddChar(nint charSet, uint character);

    [LibraryImport(Library, EntryPoint = "FcCharSetHasChar")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CharSetHasChar(nint charSet, uint character);

    [LibraryImport(Library, EntryPoint = "FcPatternAddCharSet", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool PatternAddCharSet(nint pattern, string name, nint charSet);

    [LibraryImport(Library, EntryPoint = "FcPatternAddInteger", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool PatternAddInteger(nint pattern, string name, int value);

    [LibraryImport(Library, EntryPoint = "FcWeightFromOpenType")]
    private static partial int WeightFromOpenType(int weight);

    [LibraryImport(Library, EntryPoint = "FcConfigSubstitute")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool ConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(Library, EntryPoint = "FcDefaultSubstitute")]
    private static partial void DefaultSubstitute(nint pattern);

    /// <summary>
    /// The caller owns the pattern returned, and must destroy it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "FcFontMatch")]
    private static partial nint FontMatch(nint config, nint pattern, out int result);

    /// <summary>
    /// The character set handed out still belongs to the pattern; it must not be destroyed, nor
    /// used after the pattern is.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "FcPatternGetCharSet", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternGetCharSet(nint pattern, string name, int index, out nint charSet);

    /// <summary>
    /// The text comes back as a bare pointer because the pattern owns it; marshalling it as a
    /// string would have .NET try to free it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "FcPatternGetString", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternGetString(nint pattern, string name, int index, out nint text);

    [LibraryImport(Library, EntryPoint = "FcPatternGetInteger", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternGetInteger(nint pattern, string name, int index, out int value);
}
