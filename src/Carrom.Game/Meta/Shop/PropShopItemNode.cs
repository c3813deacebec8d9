using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Framework.Ui;
using Carrom.Game.Data;

namespace Carrom.Game.Meta.Shop;

/// <summary>An item's icon, with a badge once it is given a count.</summary>
public sealed class PropShopItemNode : Component
{
    public void SetItemId(int itemId) => UIUtils.ReplaceImageInAtlas(Node.Get<Image>("Image"), ItemId.GetIconURL(itemId));

    public void SetItemCount(int count) => Node.Get<RedPointNode>("RedBg").ShowAllCount(count);
}
