using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;

namespace Carrom.Game.Meta.Ads;

/// <summary>Keeps a label on its key's text, in a view built before the dictionary and has no form to refresh it.</summary>
internal sealed class MockUpText(string key) : Component, IUpdate
{
    public void Update(float delta)
    {
        if (GameEntryBase.Localization.RawStrings.TryGetValue(key, out var text))
        {
            Node.Get<Label>().Text = text;
        }
    }

    protected override void OnEnabled() => Update(0);
}
