using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Carrom.Desktop;

/// <summary>Draws on the graphics card, through OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;

    /// <summary>Set to 1, this environment variable has OpenGL tried even where no device shows a graphics card.</summary>
    private const string ProbeVariable = "CARROM_TRY_GL";

    /// <summary>Where Linux shows a graphics card: under the usual drivers, under NVIDIA's own, and inside Windows.</summary>
    private static readonly string[] LinuxDevices = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    /// <summary>Drivers that only pretend to be a graphics card; our own software path is much cheaper.</summary>
    private static readonly string[] Emulators =
        ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software", "GDI Generic", "Basic Render"];

    private readonly SDL_GLContextState* _context;
    private readonly GRGlInterface? _functions;
    private readonly GRContext? _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(WindowFactory createWindow)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        Window = createWindow(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = Window is null ? null : SDL_GL_CreateContext(Window);
        if (_context is null || IsEmulated())
        {
            return;
        }

        SDL_GL_SetSwapInterval(1);

        // The loader hands out a stub for any name at all, and Skia crashes when it calls the EGL ones.
        _functions =
            GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        _skia = _functions is null ? null : GRContext.CreateGl(_functions);
    }

    public SDL_Window* Window { get; }

    /// <summary>A presenter, if there is a real graphics card to use.</summary>
    public static GlPresenter? TryCreate(WindowFactory createWindow)
    {
        if (!MayHaveCard())
        {
            return null;
        }

        var presenter = new GlPresenter(createWindow);
        if (presenter._skia is not null)
        {
            return presenter;
        }

        presenter.Dispose();
        return null;
    }

    public SKCanvas? BeginFrame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (_target?.Width != width || _target.Height != height)
        {
            DropSurface();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface?.Canvas;
    }

    /// <remarks>What a swap leaves in the buffer drawn next is not known, so every frame is drawn and shown whole.</remarks>
    public void Present(SKRectI? changed)
    {
        _skia?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void ShowAllNext()
    {
    }

    public void Dispose()
    {
        DropSurface();
        _skia?.Dispose();
        _functions?.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Window);
    }

    /// <summary>Asking the driver would load an emulator, which takes a third of a second and stays in memory.</summary>
    private static bool MayHaveCard() =>
        !OperatingSystem.IsLinux() || LinuxDevices.Any(Path.Exists) || Environment.GetEnvironmentVariable(ProbeVariable) == "1";

    private static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return getString is null
            || Marshal.PtrToStringUTF8(getString(GlRenderer)) is not { } renderer
            || Emulators.Any(renderer.Contains);
    }

    private void DropSurface()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
