namespace Carrom.Content.Baking;

/// <summary>A fault in a content file, worded for the person who edits it.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    /// <summary>Does a verb's work, and names a fault in the content on standard error.</summary>
    /// <returns>The exit code.</returns>
    internal static int Report(Action work)
    {
        try
        {
            work();
            return 0;
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
