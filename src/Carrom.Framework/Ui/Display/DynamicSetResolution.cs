using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Display;

/// <summary>Asks for a lower full-screen resolution on a device with little memory, and again after every pause.</summary>
public sealed class DynamicSetResolution : Component
{
    private bool _isApplied;

    public RAMRunLevel RAMLevel { get; set; }

    /// <summary>The design resolution of each <see cref="RAMRunLevel"/>, by its value.</summary>
    public Vector2[] DesignList { get; set; } = new Vector2[Enum.GetValues<RAMRunLevel>().Length];

    public int DesignWidth { get; private set; }

    public int DesignHeight { get; private set; }

    /// <summary>The width that was asked for; 0 until it has been worked out.</summary>
    public int ScaleWidth { get; private set; }

    public int ScaleHeight { get; private set; }

    public void CheckRAMRunLevel()
    {
        var megabytes = World.Host.MemoryMegabytes;
        RAMLevel = megabytes switch
        {
            <= 1024 => RAMRunLevel.RAM5M,
            <= 2048 => RAMRunLevel.RAM1G,
            <= 3072 => RAMRunLevel.RAM2G,
            <= 4096 => RAMRunLevel.RAM3G,
            _ => RAMLevel,
        };
        var design = DesignList[(int)RAMLevel];
        (DesignWidth, DesignHeight) = ((int)design.X, (int)design.Y);
        World.Log.Info($">>> RAM Level {megabytes} / {RAMLevel}");
        World.Log.Info($">>> DesignWidth {DesignWidth} DesignHeight {DesignHeight}");
    }

    public void SetDesignContentScale()
    {
        _isApplied = true;
        CheckRAMRunLevel();
        var (width, height) = ((int)World.Screen.Window.Width, (int)World.Screen.Window.Height);
        if (ScaleWidth == 0 && ScaleHeight == 0)
        {
            FitDesignTo(width, height);
        }

        if (ScaleWidth > 0 && ScaleHeight > 0)
        {
            // A request for the size that it has been given before is one that a system may ignore.
            ScaleWidth ^= 1;
            World.Log.Info($"强制降低分辨率 目标分辨率为：{ScaleWidth} {ScaleHeight}  当前分辨率：{width} {height}");
            World.Host.Display.RequestFullScreen(ScaleWidth, ScaleHeight);
        }
    }

    protected override void OnCreated() => World.SuspendedChanged += OnSuspendedChanged;

    protected override void OnDestroyed() => World.SuspendedChanged -= OnSuspendedChanged;

    /// <summary>Widens or heightens the design to the screen's shape, and takes it if it is still the smaller.</summary>
    private void FitDesignTo(int width, int height)
    {
        var fittedWidth = Math.Max(DesignWidth, DesignHeight * width / height);
        if (fittedWidth < width)
        {
            (ScaleWidth, ScaleHeight) = (fittedWidth, Math.Max(DesignHeight, DesignWidth * height / width));
        }
    }

    private void OnSuspendedChanged(bool isSuspended)
    {
        if (!isSuspended && _isApplied)
        {
            SetDesignContentScale();
        }
    }
}
