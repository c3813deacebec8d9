using Carrom.Engine.Scene;
using Carrom.Framework.Platform;

namespace Carrom.Game.Meta.Ads;

/// <summary>Asks for a screen's banner whenever none is up, waiting a second longer each time that none was ready.</summary>
internal sealed class BannerRetry : Component, IUpdate
{
    private const float StepSeconds = 1;

    private float _waited;
    private float _interval = StepSeconds;

    public AdsType Type { get; set; }

    public void Update(float delta)
    {
        _waited += delta;
        if (_waited < _interval)
        {
            return;
        }

        _waited = 0;
        var ads = AdManager.Instance;
        if (ads.IsShowTopBannerAd || ads.IsShowBottomBannerAd)
        {
            return;
        }

        if (ads.CheckAd(AdManager.Banner, Type))
        {
            ads.PlayBannerAd(AdManager.Banner, Type);
            _interval = StepSeconds;
        }
        else
        {
            _interval += StepSeconds;
        }
    }
}
