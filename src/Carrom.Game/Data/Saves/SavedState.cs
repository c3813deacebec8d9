namespace Carrom.Game.Data.Saves;

/// <summary>The base of a saved record and of the objects inside one, whose setters see to it that a change is saved.</summary>
/// <example><code>[JsonPropertyName("mSignDay")] public int SignDay { get; set => Set(ref field, value); } = 1;</code></example>
public abstract class SavedState
{
    protected static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SaveBook.NoteChange();
        }
    }
}
