using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;

namespace Carrom.Game.Meta.Shop;

/// <summary>One item of the gift pack, and how many of it.</summary>
public sealed class PropShopGiftItemNode : Component
{
    public void SetItemId(int itemId) => Node.Get<PropShopItemNode>("PropItemNode").SetItemId(itemId);

    public void SetCount(int count) => Node.Get<Label>("CountText").Text = QJString.Format("X{0}", count);
}
