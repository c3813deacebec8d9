using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui;

/// <summary>The base of a component on an item of a <see cref="ScrollList"/>, which hands it to the form to be filled.</summary>
public abstract class UICell : Component
{
    /// <summary>The entry that it shows, if its form says so; the list never sets it.</summary>
    public int Idx { get; set; }
}
