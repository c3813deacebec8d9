using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Game.Play;

namespace Carrom.Game.Startup;

/// <summary>One run of the game, from its start to its quit.</summary>
public sealed class CarromGame : IDisposable
{
    private const float BoardWidth = 7.3125f;

    private CarromGame(Host host)
    {
        World = new World(host);
        World.Root.Camera = World.Root.AddChild(new Node("MainCamera")).Add(new Camera { HalfHeight = 6.5f });
        var (loading, boards, pieces) = (Atlas("Common_loading"), Atlas("Common_bg"), Atlas("Common_ball"));
        host.Display.ShowIcon(loading.Find("app_icon")!.Pixels);
        World.Root.AddChild(new Node("GameBG")).Add(new Image { Sprite = loading.Find("backdrop"), FillsWindow = true, Fit = ImageFit.Cover });
        Show(boards.Find("bg_qipan2"), Vector2.Zero, BoardWidth);
        Show(pieces.Find("icon_muqiu1"), new Vector2(0, -TableMeasures.Baseline), 2 * TableMeasures.StrikerRadius);
        foreach (var (index, spot) in TableMeasures.NineCoinSpots.Index())
        {
            Show(pieces.Find(index == 0 ? "icon_hongqiu" : index % 2 == 1 ? "icon_heiqiu" : "icon_baiqiu"), spot, 2 * TableMeasures.CoinRadius);
        }
    }

    public World World { get; }

    public static CarromGame Start(Host host) => new(host);

    public void Dispose() => World.Dispose();

    private SpriteAtlas Atlas(string name) =>
        SpriteAtlas.Read(File.ReadAllBytes(Path.Combine(World.Host.AssetFolder, $"Assets/GameMain/QJResources/UI/Common/Atlas/{name}.atlas")));

    private void Show(Sprite? sprite, Vector2 position, float width) =>
        World.Root.AddChild(new Node("Piece") { Position = position, Size = new Vector2(width) }).Add(new Image { Sprite = sprite, SnapsToPixels = false });
}
