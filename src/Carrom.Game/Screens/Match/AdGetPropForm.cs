/*
 * Offers one randomly chosen prop for a video and hands it over once the video has succeeded.
 * OnOpen picks the prop and shows either a plain play button or one that counts down and then acts
 * as if pressed. Both ways end in OnGetClick, which requests the video and closes the form; the
 * callback grants the prop later, provided the same match is still on screen.
 */
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Platform;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Play;

namespace Carrom.Game.Screens.Match;

/// <summary>Offers a prop for the running match in return for a video, which may start by itself after a countdown.</summary>
public sealed class AdGetPropForm : MyQJXViewForm
{
    private const string AutoPlaySwitch = "AutoAD_Prop_bool";
    private const int CountdownSeconds = 5;

    private MatchProp _prop = null!;

    /// <summary>Tells one match from the next, a rematch included; none once it has been left.</summary>
    private static int? MatchOnScreen =>
        (GameManager.Instance.CurGameForm as GameForm) is { IsOpen: true } form ? form.SerialId : null;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindButton("Content/VideoStartsBtn", OnGetClick);
        BindButton("Content/PlayBtn", OnGetClick);
        AddButtonListener("Content/SkipBtn", OnSkipClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatManger.Instance.OnEvent(StatKey.AutoAD_Prop_Appear);
        // The upper bound of Next is exclusive, hence the + 1 that lets PropByOilPowdered be
        // drawn. Each id in the range needs an entry in MatchProp.All, or First throws.
        var item = World.Host.Random.Next(ItemId.PropByGodHand, ItemId.PropByOilPowdered + 1);
        _prop = MatchProp.All.First(prop => prop.Item == item);
        foreach (var prop in MatchProp.All)
        {
            Node[$"Content/Prize/{prop.Name}"].Active = prop == _prop;
        }

        Node["Content/Prize/UpIcon"].Active = item == ItemId.PropByGodHand;
        // Exactly one of the two buttons is visible, and both are bound to OnGetClick.
        var startsByItself = GameEntryBase.Platform.GetConfigBool(AutoPlaySwitch);
        Node["Content/VideoStartsBtn"].Active = startsByItself;
        Node["Content/PlayBtn"].Active = !startsByItself;
        if (startsByItself)
        {
            Node.Run(CountDown());
        }
    }

    private static void Grant(MatchProp prop)
    {
        StatManger.Instance.OnEvent(StatKey.AutoAD_Prop_Success);
        // The prop is granted before the events go out, so whoever handles GetProp runs after the
        // grant.
        prop.Grant(GameManager.Instance);
        GameStateEventArgs.Fire(GameStateEventType.GetProp, prop.Item);
        UIChangeEventArgs.Fire(UIChangeEventType.ShowGameFormMsg, prop.Message);
    }

    private IEnumerator<Wait> CountDown()
    {
        // Starting from -1 forces the first wording; after that the label is rewritten only when
        // the rounded number changes, not each frame. Round takes halves to the even number, so 5
        // shows until 4.5 seconds are left, then 4, 3, 2 and 1 for about a second each, and 0 for
        // the last half.
        var (label, shown) = (Node.Get<Label>("Content/VideoStartsBtn/BaseText"), -1);
        for (float left = CountdownSeconds; left > 0; left -= World.Clock.Delta)
        {
            if (shown != (int)MathF.Round(left))
            {
                shown = (int)MathF.Round(left);
                label.Text = $"{Texts.Get("AdGetPropForm.VideoStart")} {shown}";
            }

            yield return Wait.NextFrame;
        }

        OnGetClick();
    }

    /// <summary>The result arrives when the form is gone, and perhaps its match too.</summary>
    private void OnGetClick()
    {
        // Both are copied now because the callback runs later, when another opening may have
        // replaced _prop and another match may be on screen.
        var (prop, match) = (_prop, MatchOnScreen);
        StatManger.Instance.OnEvent(StatKey.AutoAD_Prop_Play);
        AdManager.Instance.ShowAd(AdManager.RandomPropParam, result =>
        {
            // The null check matters: with no match at the click and none now, the two ids would
            // compare equal. A rematch has another id, so it does not receive a prop earned in the
            // match before.
            if (result?.mStatus == CallBackStatus.CALL_SUCCESS && match is not null && match == MatchOnScreen)
            {
                Grant(prop);
            }
        });
        Close();
    }

    private void OnSkipClick()
    {
        StatManger.Instance.OnEvent(StatKey.AutoAD_Prop_Skip);
        OnCloseClick();
    }
}
