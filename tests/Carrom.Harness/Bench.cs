using Carrom.Engine.Drawing;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;

namespace Carrom.Harness;

/// <summary>An empty world with the game's two cameras and its canvas, for trying a part without the game around it.</summary>
public sealed class Bench : Driver
{
    private readonly TempFolder _data = new();

    /// <param name="drawingThreads">How many threads share the pixels of a large picture, if not as many as in the window.</param>
    /// <param name="drawingJobs">Where pictures for frames to come are made, if not on the thread pool.</param>
    /// <param name="drawsOnlyChanges">Whether a frame drawn over the one before draws only where that one changed.</param>
    public Bench(int? drawingThreads = null, TaskScheduler? drawingJobs = null, bool drawsOnlyChanges = true)
    {
        var host = CreateHost(_data.Path, seed: 1) with { DrawsOnlyChanges = drawsOnlyChanges };
        host = drawingThreads is { } threads ? host with { DrawingThreads = threads } : host;
        World = new World(drawingJobs is null ? host : host with { DrawingJobs = drawingJobs });
        Canvas = AddCamerasAndCanvas(World);
    }

    public override World World { get; }

    public Node Canvas { get; }

    /// <summary>Puts a component on a new node of the canvas, or under another parent.</summary>
    public T Place<T>(T component, Vector2 size = default, Vector2 position = default, Node? parent = null)
        where T : Component =>
        (parent ?? Canvas).AddChild(new Node(typeof(T).Name) { Size = size, Position = position }).Add(component);

    internal static Node AddCamerasAndCanvas(World world)
    {
        world.Root.Camera = world.Root.AddChild(new Node("Camera")).Add(new Camera { HalfHeight = 6.5f });
        var canvasCamera = world.Root.AddChild(new Node("CanvasCamera")).Add(new Camera { Depth = 1 });
        var canvas = world.Root.AddChild(new Node("Canvas"));
        canvas.Add(new CanvasScaler(canvasCamera, new Vector2(1080, 1920)));
        return canvas;
    }

    protected override void End()
    {
        base.End();
        _data.Dispose();
    }
}
