namespace Carrom.Engine.Drawing;

/// <summary>How the drawing's caches let go of the copies that have not been drawn for a while.</summary>
internal static class StaleCopies
{
    /// <summary>How many frames a copy may go undrawn, and how often the caches look for such copies.</summary>
    public const int Frames = 120;

    /// <summary>Every <see cref="Frames"/> frames, lets go of the entries last drawn longer ago than that.</summary>
    public static void Sweep<TKey, TEntry>(
        Dictionary<TKey, TEntry> entries, int frame, Func<TEntry, int> lastUsed, Action<TEntry> letGo)
        where TKey : notnull
    {
        if (frame % Frames != 0)
        {
            return;
        }

        foreach (var (key, entry) in entries)
        {
            if (frame - lastUsed(entry) > Frames)
            {
                letGo(entry);
                entries.Remove(key);
            }
        }
    }
}
