using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Shop;

/// <summary>A shelf of the shop, whose presses are reported only when the shop was opened from a match.</summary>
public abstract class PropShopPanel : BaseUINode
{
    private bool _isGame;

    public override void OnOpen(object? userData) => _isGame = userData is PropShopFormData { IsGame: true };

    /// <summary>Sounds a press, and reports it under the event given.</summary>
    protected void NotePress(string? statKey)
    {
        SoundId.Click.Play();
        if (_isGame && statKey is not null)
        {
            StatManger.Instance.OnEvent(statKey);
        }
    }
}
