using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;

namespace Carrom.Framework.Ui.Pictures;

/// <summary>Plays a list of sprites on its node's image as a flip-book, forwards or backwards, once or in a loop.</summary>
public sealed class SpriteAnimation : Component, IUpdate
{
    private int _frame;
    private float _gathered;

    public IReadOnlyList<Sprite> SpriteFrames { get; set; } = [];

    public float FPS { get; set; } = 5;

    public bool IsPlaying { get; private set; }

    public bool Foward { get; set; } = true;

    public bool AutoPlay { get; set; }

    public bool Loop { get; set; }

    public int FrameCount => SpriteFrames.Count;

    /// <summary>Starts over; the picture changes with the next step.</summary>
    public void Play() => (_frame, IsPlaying, Foward) = (0, true, true);

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        (_frame, IsPlaying) = (0, false);
        SetSprite(0);
    }

    /// <summary>Starts over and shows the first frame at once.</summary>
    public void Rewind()
    {
        Play();
        SetSprite(0);
    }

    /// <summary>An index beside the list changes nothing.</summary>
    public void SetSprite(int idx)
    {
        if (idx >= 0 && idx < FrameCount)
        {
            Node.Get<Image>().Sprite = SpriteFrames[idx];
        }
    }

    public void Update(float delta)
    {
        if (!IsPlaying || FrameCount == 0)
        {
            return;
        }

        _gathered += delta;
        if (_gathered > 1 / FPS)
        {
            _gathered = 0;
            Step();
        }
    }

    protected override void OnStarted()
    {
        if (AutoPlay)
        {
            Play();
        }
        else
        {
            Pause();
        }
    }

    private void Step()
    {
        // One past either end is as far as it goes, so that turning back always finds a frame.
        _frame = Math.Clamp(_frame + (Foward ? 1 : -1), -1, FrameCount);
        if (_frame < 0 || _frame == FrameCount)
        {
            IsPlaying = Loop;
            _frame = !Loop ? _frame : _frame < 0 ? FrameCount - 1 : 0;
        }

        SetSprite(_frame);
    }
}
