/*
 * Builds a sheet of widgets out of nodes, lays it over the running game and pictures it twice. The
 * builder methods make the static parts, Fill supplies cards, grid items and sprites once the
 * sheet is in the scene, and Use drags the widgets before the second picture. Fill and Use find
 * their widgets by node name or path, such as Carousel/Cards or Remote/Found, so a renamed node
 * must be changed in both places. A local server provides the one picture that is downloaded.
 */
using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui.Grids;
using Carrom.Framework.Ui.Motion;
using Carrom.Framework.Ui.Paging;
using Carrom.Framework.Ui.Pictures;
using Carrom.Game.Look;
using Carrom.Game.Startup;
using Carrom.Harness;
using SkiaSharp;
using static Carrom.Game.Look.Kit;

namespace Carrom.Lab.Gallery.Tours;

/// <summary>A sheet of the toolkit's carousels, page views, grids and moving pictures, at rest and then in use.</summary>
internal sealed class ViewsTour : Tour
{
    /// <summary>
    /// An order high enough to draw the sheet above the game's own forms.
    /// </summary>
    private const int OverAllForms = 1_000_000;
    private const int Cell = 110;
    /// <summary>
    /// Room for 4 by 3 cells, 440 by 330, matching the numbers that Fill passes to the grids.
    /// </summary>
    private static readonly (float Width, float Height) Pane = (4 * Cell, 3 * Cell);

    private static readonly string[] Icons = [Sprites.Heart, Sprites.Trophy, Sprites.Chest3, Sprites.Crown, Sprites.CoinsBag];

    protected override void Play()
    {
        var game = Start(Profile.AfterTutorial);
        var sheet = Layer(
            "Sheet",
            Backdrop(),
            Carousel().At(0, 670),
            Captioned("QJPageView", Ring()).At(-250, 230),
            Captioned("PageView", Pages()).At(250, 230),
            Captioned("UIVertical", Grid(new UIVertical(), Axis.Vertical)).At(-250, -200),
            Captioned("UIHorizontal", Grid(new UIHorizontal(), Axis.Horizontal)).At(250, -200),
            Captioned("AsyncImageDownload", Row("Remote", 24, Picture("Lost", null, 150), Picture("Found", null, 150)))
                .At(-250, -540),
            Captioned("SpriteAnimation", Picture("Book", Sprites.Chest1, 150)).At(250, -540),
            Captioned("UVChainLightning, ShakeCamera", Lightning()).At(0, -790));
        // The sheet joins the scene and gets two frames before Fill, so the widgets have started
        // when they are given their contents.
        GameEntry.CanvasScaler.Node.AddChild(sheet.Ordered(OverAllForms));
        game.Frames(2);
        Fill(sheet);
        game.Frames(2);
        Take("rest");

        // The app icon is encoded afresh and served as the reply, so the download needs no outside
        // network.
        using var png = SpriteOf(Sprites.AppIcon).Pixels.Encode(SKEncodedImageFormat.Png, 100);
        using var server = new LoopbackServer(LoopbackServer.Reply(png.ToArray()));
        // Only Found is requested; Lost keeps its placeholder for comparison.
        AsyncImageDownload.Instance.SetAsyncImage(server.Address, sheet.Get<Image>("Remote/Found"));
        // Waits for the exchange to end, so the second picture cannot be taken before the image
        // arrives.
        game.WaitUntil(() => !game.World.Work.IsExchanging);
        Use(game, sheet);
        Take("in-use");
    }

    private static void Fill(Node sheet)
    {
        var cards = sheet.Get<QJCardView>("Carousel/Cards");
        cards.Clear();
        foreach (var icon in Icons)
        {
            // The sprite path doubles as the card's key, which is how BringUp names the middle
            // card below.
            cards.Spawn(icon).Get<Image>("Icon").Sprite = SpriteOf(icon);
        }

        cards.BringUp(Icons[2]);
        sheet.Get<PageView>("Pages").Init();
        // Copied to an array first, because filling a grid adds nodes to the tree being searched.
        foreach (var grid in sheet.FindAll<RecyclingGrid>().ToArray())
        {
            grid.Init(Cell, Cell, 4, 3);
            // Far more items than the 12 cells in view, so the grid must reuse them; the index
            // starts at 0 and the label at 1.
            grid.InitList(200, (item, index) => item["Number"].Saying($"{index + 1}"));
        }

        sheet["Book"].Add(new SpriteAnimation
        {
            SpriteFrames = [.. new[] { Sprites.GoldCoin, Sprites.CoinsSmall, Sprites.CoinsBag }.Select(SpriteOf)],
            AutoPlay = true,
            Loop = true,
        });
        // Both pictures start with the placeholder, so the first sheet shows them alike.
        foreach (var image in sheet["Remote"].FindAll<Image>())
        {
            image.Sprite = AsyncImageDownload.Instance.placeholder;
        }
    }

    /// <summary>
    /// Drags the widgets, lets them settle, and then starts the two things that must be caught in
    /// motion.
    /// </summary>
    private static void Use(GameHarness game, Node sheet)
    {
        Pull(nameof(UIVertical), 0, 300);
        Pull(nameof(UIHorizontal), -300, 0);
        Pull("Carousel", -90, 0);
        Pull("Pages", -300, 0);
        game.Wait(0.5);
        // Comes after the wait and is not released, so the ring is pictured between two pages: 190
        // of a page width of 440.
        Pull("Ring", -190, 0, release: false);
        // Restarted this late so that the shake is still running three frames on.
        sheet.Get<ShakeCamera>("Lightning/Struck").Restart();
        game.Frames(3);

        // The offset is in the widget's own units and PixelOf turns both ends into screen pixels.
        void Pull(string name, float x, float y, bool release = true) =>
            game.Drag(Driver.PixelOf(sheet[name]), Driver.PixelOf(sheet[name], new Vector2(x, y)), release);
    }

    /// <summary>
    /// Gets a sprite by building a picture node that never joins the scene; the path must name an
    /// existing sprite, as null is not handled.
    /// </summary>
    private static Sprite SpriteOf(string path) => Picture("Sample", path).Get<Image>().Sprite!;

    /// <summary>
    /// The caption is a child of the widget, so it keeps its place 60 units below wherever the
    /// widget is put.
    /// </summary>
    private static Node Captioned(string caption, Node widget) => widget.With(
        Text("Caption", null, 520, TextSize.Small, Ink.Light).Saying(caption).Docked(Anchor.Bottom, 0, -60).Outside());

    /// <summary>
    /// A null icon leaves the picture empty for a later step to fill, as the carousel's template
    /// needs.
    /// </summary>
    private static Node Face(string? icon, (float Width, float Height) size) =>
        Slab("Face", Sprites.Card, size, Picture("Icon", icon, 200));

    /// <summary>
    /// The viewport clips its children, so pages and grid items outside the pane stay hidden.
    /// </summary>
    private static Node Window(string name, params IEnumerable<Node> children) =>
        Group(name, new Node("Viewport") { Clips = true }.Stretched().With(children)).Sized(Pane.Width, Pane.Height);

    private static Node Carousel()
    {
        // Takes the pointer so that a drag beginning on a card reaches the carousel.
        var template = Face(null, (300, 360)).Set<Image>(face => face.CatchesPointer = true);
        // The dot is hidden because it is just the pattern from which the view makes one dot for
        // each card.
        var dots = Row("Dots", 16, Picture("Dot", Sprites.WhiteCoin, 28).Hidden()).At(0, 215);
        var view = new QJCardView(template) { offset = new Vector2(150, 0), m_IsScale = true, pageTemplate = dots["Dot"] };
        view.onTopChanged += (top, _) =>
        {
            // Runs through the cards whenever the top one changes, so exactly the dot of that card
            // is at full strength.
            foreach (var card in view.cards)
            {
                card.page!.Alpha = card.root == top ? 1 : 0.35f;
            }
        };
        return Captioned("QJCardView", Group("Carousel", Layer("Cards").Having(view), dots).Sized(1000, 360));
    }

    private static Node Ring()
    {
        // Two holders serve all five pages: the view moves them in turn and onItemRender puts in
        // the icon of the page about to show.
        Node[] holders = [Face(Icons[0], Pane), Face(Icons[1], Pane)];
        return Window("Ring", holders).Having(new QJPageView(holders)
        {
            TotalPageNum = Icons.Length,
            onItemRender = (page, holder) => holder.Get<Image>("Icon").Sprite = SpriteOf(Icons[page]),
        });
    }

    private static Node Pages()
    {
        // Unlike the ring, this lays out a face for every icon, side by side with no gap, giving a
        // strip of 5 × 440 = 2200 units.
        var content = Row("Content", 0, Icons.Reverse().Select(icon => Face(icon, Pane))).Docked(Anchor.Left);
        return Window("Pages", content).Having(new PageView(content) { mChildCount = Icons.Length });
    }

    private static Node Grid(RecyclingGrid grid, Axis axis)
    {
        var content = Group("Content");
        // The pattern for the grid's items; its text node must be called Number, since Fill writes
        // to it by that name.
        var item = Slab("item", Sprites.Card, (Cell, Cell), Text("Number", null, 90));
        // The window is named after the grid's type, which lets Use find it with nameof.
        return Window(grid.GetType().Name, content, item).Having(new ScrollView(content, axis)).Having(grid);
    }

    private static Node Lightning()
    {
        var striker = Picture("Striker", Sprites.Striker, 110).At(-400, 0);
        // The shake starts disabled, so the first picture shows the queen at rest until Use
        // restarts it.
        var queen = Picture("Struck", Sprites.Queen, 90).At(400, 0)
            .Having(new ShakeCamera { mPositionShake = new Vector2(24, 12), Enabled = false });
        // The bolt runs between the two pieces, 800 units apart, and follows the queen's node when
        // she shakes.
        var bolt = new UVChainLightning { start = striker, target = queen, displacement = 150, detail = 3, Width = 14 };
        return Group("Lightning", striker, queen).Sized(900, 130).Having(bolt).Tinted(Palette.Brass);
    }
}
