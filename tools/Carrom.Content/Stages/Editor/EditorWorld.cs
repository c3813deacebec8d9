/*
 * Hosts MapEditorScene in a World whose display is a stub that ignores requests and whose log goes
 * to standard error. Callers work through Scene, and disposing this object disposes the World
 * beneath it.
 */
using Carrom.Engine.Input;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using SkiaSharp;

namespace Carrom.Content.Stages.Editor;

/// <summary>A world without a window, in which the layout editor's scene is open but does not run.</summary>
public sealed class EditorWorld : IDisposable
{
    private readonly World _world = new(new Host
    {
        Display = new NoDisplay(),
        DataFolder = "",
        OpenUrl = _ => { },
        WriteLog = entry => Console.Error.WriteLine(entry.Message),
    });

    /// <summary>
    /// Field initialisers run first, so the world already exists here. Enabled is cleared before
    /// Add attaches the scene, so it never joins the world enabled.
    /// </summary>
    public EditorWorld() =>
        Scene = _world.Root.AddChild(new Node(nameof(MapEditorScene))).Add(new MapEditorScene { Enabled = false });

    public MapEditorScene Scene { get; }

    public void Dispose() => _world.Dispose();

    private sealed class NoDisplay : IDisplay
    {
        public Vector2 PixelSize => Vector2.One;

        public bool ShowsKeyboard => false;

        public string Clipboard { get; set; } = "";

        public void ShowCursor(CursorShape shape)
        {
        }

        public void ShowIcon(SKImage icon)
        {
        }

        public void RequestFullScreen(int width, int height)
        {
        }

        public void AcceptText(bool accept)
        {
        }
    }
}
