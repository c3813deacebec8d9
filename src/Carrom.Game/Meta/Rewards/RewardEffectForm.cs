using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Game.Data;
using Carrom.Game.Forms;

namespace Carrom.Game.Meta.Rewards;

/// <summary>Flies the coins of one <see cref="RewardEffectData"/>, and closes itself when the last has landed.</summary>
public sealed class RewardEffectForm : MyQJXViewForm
{
    private const float LongestGapSeconds = 0.15f;
    private const float AppearSeconds = 0.2f;

    /// <summary>How far to either side of the straight line a coin may swing.</summary>
    private const float Swing = 200;

    internal Node TempIconNode = null!;

    private RewardEffectData _data = null!;
    private int _landed;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (_data, _landed) = ((RewardEffectData)userData!, 0);
        Node.Run(SpawnIcons());
    }

    private IEnumerator<Wait> SpawnIcons()
    {
        for (var i = 0; i < _data.Count; i++)
        {
            var icon = Node.AddChild(TempIconNode.Clone());
            (icon.Active, icon.Scale, icon.WorldPosition) = (true, Vector2.Zero, _data.Start);
            icon.ScaleTo(1, AppearSeconds).OnComplete(() => Fly(icon));
            yield return Wait.Seconds(World.Host.Random.NextSingle() * LongestGapSeconds);
        }
    }

    private void Fly(Node icon)
    {
        var (start, end) = (_data.Start, _data.End);
        var bend = ((start + end) / 2) + new Vector2(float.Lerp(-Swing, Swing, World.Host.Random.NextSingle()), 0);
        icon.RotateTo(_data.EulerAngles, _data.Duration);
        icon.ScaleTo(_data.EndScale, _data.Duration);
        icon.MoveAlong([start, bend, end], _data.Duration).Eased(Ease.InOutSine).OnComplete(() => Land(icon));
    }

    /// <summary>A flight that is cut short lands at once, so that what it carries is counted in all the same.</summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (!isShutdown && _landed < _data.Count)
        {
            _landed = _data.Count;
            _data.Complete?.Invoke();
        }

        base.OnClose(isShutdown, userData);
    }

    private void Land(Node icon)
    {
        icon.Destroy();
        SoundId.CoinLanded.Play();
        if (++_landed == _data.Count)
        {
            Close();
            _data.Complete?.Invoke();
        }
    }
}
