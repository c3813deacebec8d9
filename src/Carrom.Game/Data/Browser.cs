using Carrom.Framework.Core;

namespace Carrom.Game.Data;

/// <summary>Hands pages to the player's browser, and writes down those that no program on the machine would take.</summary>
public static class Browser
{
    /// <returns>Whether the page was handed on; if not, the reason is in the log.</returns>
    public static bool TryOpen(Uri page)
    {
        try
        {
            GameEntryBase.World.Host.OpenUrl(page);
            return true;
        }
        catch (IOException refusal)
        {
            QJDebug.Error($"Cannot open {page}: {refusal.Message}");
            return false;
        }
    }
}
