/*
 * Tests how the display components adapt a scene: UIOrientation moves nodes to the placeholders of
 * the current orientation and hand, DynamicSetResolution shrinks the output on hosts with little
 * memory, and UIDepth changes the drawing and pressing order. Each test builds its own bench, and
 * several run a frame before they look, since the components do part of their work there.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui.Display;
using Carrom.Harness;

namespace Carrom.Tests.Framework.Ui.Display;

public sealed class DisplayTests
{
    [Fact]
    public void Content_takes_the_place_of_its_placeholder_for_the_screen_and_the_hand()
    {
        using var bench = new Bench();
        bench.World.Screen.Aspect = 16f / 9;
        var root = new Node("Form");
        var button = At(root, "Panel/Button", 0).Add(new Button()).Node;
        var (upright, left) = (At(root, "PORTRAIT/Panel/Button", 100), At(root, "PORTRAIT/LEFT/Panel/Button", -100));
        // The placeholder is turned by 10 inside a parent turned by 20. The button must take the
        // placeholder's own 10, not the sum of 30.
        var wide = At(root, "LANDSCAPE/Panel/Button", 300);
        (wide.Size, wide.Scale, wide.Rotation, wide.Parent!.Rotation) = (new Vector2(80, 40), new Vector2(2), 10, 20);
        var (layout, switches) = (root.Add(new UIOrientation()), 0);
        layout.SetCallBreak(() => switches++);

        bench.Canvas.AddChild(root);
        bench.Frame();
        Assert.Equal((wide.Size, wide.Scale, 10, 1), (button.Size, button.Scale, button.Rotation, switches));
        Assert.Same(button, bench.World.Mouse.HitTest(Driver.PixelOf(wide))?.Node);

        // The portrait turn runs as a routine and has not reported a switch when Run returns,
        // hence the frame before the position is compared. DoLeft needs no frame, and the count of
        // two covers both changes together.
        root.Run(layout.OnPortrait());
        Assert.Equal(1, switches);
        bench.Frame();
        Assert.Equal(upright.WorldPosition, button.WorldPosition);

        layout.DoLeft();
        Assert.Equal((left.WorldPosition, 2), (button.WorldPosition, switches));
    }

    [Theory]
    [InlineData(1024, 361, 780)]
    [InlineData(2048, 721, 1560)]
    [InlineData(3072, 901, 1950)]
    [InlineData(4096, 1080, 2340)]
    [InlineData(6144, 1080, 2340)]
    public void Little_memory_lowers_the_resolution_and_every_resume_asks_again(int megabytes, int width, int height)
    {
        using var bench = new FrameworkBench(host: host => host with { MemoryMegabytes = megabytes });
        bench.Display.PixelSize = new Vector2(1080, 2340);
        // With 1024 megabytes the 360 by 640 entry applies, and a 1080 by 2340 screen becomes 361
        // by 780. The 600 by 1950 entry gives 901 by 1950, so the size grows to cover the screen's
        // shape. An entry larger than the screen, or memory beyond the list, leaves the size
        // alone.
        var resolution = bench.Canvas.Add(new DynamicSetResolution
        {
            DesignList = [default, new(360, 640), new(720, 1280), new(600, 1950), new(1440, 2560)],
        });
        // Before a design size has been set, a resume must leave the resolution untouched.
        PauseAndResume(bench.World);
        Assert.Equal(1080, bench.Display.PixelSize.X);

        resolution.SetDesignContentScale();
        Assert.Equal(new Vector2(width, height), bench.Display.PixelSize);

        // The resume sets the size again with the width brought down to an even number, so 361
        // becomes 360.
        PauseAndResume(bench.World);
        Assert.Equal(new Vector2(width / 2 * 2, height), bench.Display.PixelSize);
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 5)]
    public void A_depth_lifts_a_node_over_a_later_one(bool isUI, int childOrder)
    {
        using var bench = new Bench();
        bench.Canvas.Order = 2;
        var lifted = bench.Place(new Button(), new Vector2(100)).Node;
        var child = lifted.AddChild(new Node("Child") { Order = 3, Active = false });
        bench.Place(new Button(), new Vector2(100));
        Assert.False(bench.CanPress(lifted));

        // The 5 stands by itself and is not added to the canvas's 2. With isUI the child keeps its
        // own 3 on top and sorts at 8, without it the child sorts at 5. The child is inactive, so
        // the depth has to reach hidden nodes too.
        lifted.Add(new UIDepth { order = 5, isUI = isUI });
        bench.Frame();
        Assert.True(bench.CanPress(lifted));
        Assert.Equal((5, childOrder), (lifted.SortingOrder, child.SortingOrder));
    }

    private static void PauseAndResume(World world)
    {
        world.SetSuspended(true);
        world.SetSuspended(false);
    }

    /// <summary>
    /// Walks the path from the root and creates just the steps that are missing, so paths with a
    /// common beginning share those nodes. The position goes to the last node alone.
    /// </summary>
    private static Node At(Node root, string path, float x)
    {
        var node = path.Split('/').Aggregate(root, (parent, name) => parent.Find(name) ?? parent.AddChild(new Node(name)));
        node.Position = new Vector2(x, 0);
        return node;
    }
}
