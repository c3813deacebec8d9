using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;

namespace Carrom.Framework.Ui;

/// <summary>Binds the label on its node to a key of the dictionary; the form around it refreshes it with the language.</summary>
public sealed class UILocalization : Component, ICopyable
{
    private object?[] _values = [];

    public string Key { get; private set; } = "";

    public Label? Text => Node.TryGet<Label>();

    /// <summary>Shows the key's text at once, in a world or not, with the values in its numbered placeholders.</summary>
    public void SetKey(string key, params object?[] values)
    {
        Key = key;
        SetText(values);
    }

    /// <summary>Fills the placeholders with other values.</summary>
    public void SetText(params object?[] values)
    {
        _values = values;
        SetText();
    }

    public void SetText()
    {
        if (string.IsNullOrEmpty(Key))
        {
            QJDebug.Error("Key is null or empty!");
            return;
        }

        var texts = GameEntryBase.Localization;
        Text?.Text = _values is [] ? texts.GetString(Key) : texts.GetString(Key, _values);
    }

    public Component Copy() => new UILocalization { Key = Key, _values = _values };
}
