/*
 * Shows start-up's progress and makes way for the game at the end. Build creates the component and
 * its nodes together; OnStarted then subscribes OnEventHandle to the notifications that drive
 * everything else. Loading starts a slow staged fill, and its finish or the closing event runs
 * FillToEnd, which hides the layer and calls the action that came with the event. The routines
 * share Progress as their only clock: the fills advance it, and GiveWay just reads it.
 */
using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.SignIn;
using static Carrom.Game.Look.Kit;

namespace Carrom.Game.Startup;

/// <summary>The launch screen: the logo, what start-up is doing, and a bar that fills until the game is ready.</summary>
public sealed class LoadingLayer : Component
{
    private const float LogoY = 200;

    // Shares of the bar's last run.
    private const float GlideFrom = 0.4f;
    /// <summary>
    /// The dissolve begins where the glide ends, so the logo has arrived before anything fades.
    /// </summary>
    private const float DissolveFrom = 0.78f;

    /// <summary>The bar cannot know how long loading takes, so it slows down and stops short of the end.</summary>
    private static readonly (float Until, float PerSecond)[] Stages = [(0.5f, 0.5f), (0.8f, 1 / 7f), (0.9f, 1 / 20f)];

    private Label _tipText = null!;
    private LaunchBar _bar = null!;
    private Routine? _stagedFill;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get => _bar.Progress; private set => _bar.Progress = value; }

    public static Node Build()
    {
        // Created before the tree, because the out arguments below write into its fields.
        var layer = new LoadingLayer();

        // The tip is no child of the bar, since the stages before loading show it alone.
        return Layer(
                nameof(LoadingLayer),
                Backdrop(),
                Group("LogoImage", Logo.Build()).At(0, LogoY),
                LaunchBar.Build("LoadSlider").Hidden().Into(out layer._bar),
                Text("ProgressTxt", null, Metrics.PanelWidth, ink: Ink.Light).At(0, -440).Hidden().Into(out layer._tipText))
            .Ordered(FormOrder.LaunchScreen).Having(layer);
    }

    public void ShowTip(string tip)
    {
        _tipText.Node.Active = true;
        _tipText.Text = tip;
    }

    public void OnEventHandle(UpdateResourceEventArgs e)
    {
        // Stages without a key leave the last tip standing.
        if (TipKeyOf(e.EventType) is { } key)
        {
            ShowTip(GameEntry.Localization.GetString(key));
        }

        switch (e.EventType)
        {
            case UpdateResourceEventType.LoadResource:
                _bar.Node.Active = true;
                // Kept so that the finish can cancel it. Otherwise both fills would add to
                // Progress in the same frames.
                _stagedFill = Node.Run(FillInStages());
                break;
            case UpdateResourceEventType.LoadResourceFinish:
                _stagedFill?.Cancel();
                // User data that is not an Action becomes null, and the bar then fills without
                // calling anyone.
                Node.Run(FillToEnd(e.UserData as Action));
                break;
            case UpdateResourceEventType.CloseLoading:
                StatManger.Instance.OpenGameRetention();
                SignManager.Instance.CanShowForm();
                // GiveWay never moves Progress itself, so it depends on the FillToEnd started
                // beside it to come to an end.
                Node.Run(GiveWay());
                Node.Run(FillToEnd(e.UserData as Action));
                break;
        }
    }

    protected override void OnStarted()
    {
        QJNotification.AddNotification<UpdateResourceEventArgs>(OnEventHandle);
        GameEntry.Setting.SetInt("CodeVersion", GameEntry.QJConfig.CodeVersion);
    }

    protected override void OnDisabled() => QJNotification.RemoveNotification<UpdateResourceEventArgs>(OnEventHandle);

    private static string? TipKeyOf(UpdateResourceEventType stage) => stage switch
    {
        UpdateResourceEventType.UpdateBuildInfo => "Loading.GetUpdateConfig",
        UpdateResourceEventType.UpdateResourceFile => "Loading.GetResourceList",
        UpdateResourceEventType.CheckResourceFile => "Loading.CheckResourceList",
        UpdateResourceEventType.UpdateResource => "Loading.UpdateResource",
        UpdateResourceEventType.LoadResource => "Loading.LoadResourceTip",
        _ => null,
    };

    private IEnumerator<Wait> FillInStages()
    {
        // From empty, the first half takes 1 second, the next 0.3 takes 2.1 seconds and the last
        // 0.1 takes 2. After about 5 seconds the bar rests near 0.9 until loading finishes. A
        // stage that Progress has already passed is skipped.
        foreach (var (until, perSecond) in Stages)
        {
            while (Progress < until)
            {
                Progress += World.Clock.Delta * perSecond;
                yield return Wait.EndOfFrame;
            }
        }
    }

    /// <summary>While the bar fills up, the logo glides to its place on the home screen, and the rest dissolves.</summary>
    private IEnumerator<Wait> GiveWay()
    {
        // The start is kept so that the animation spans whatever is left of the bar. With a start
        // of 0.9, a Progress of 0.95 is a share of 0.5. A full bar skips the loop, so the division
        // by 1 - from never meets zero.
        var (logo, from) = (Node["LogoImage"], Progress);
        while (Progress < 1)
        {
            var share = (Progress - from) / (1 - from);
            // At a share of 0.5 the glide is 0.1 / 0.38, about 0.26 before easing. The clamp holds
            // the logo still before 0.4 and after 0.78.
            var glide = Ease.InOutSine.At(Math.Clamp((share - GlideFrom) / (DissolveFrom - GlideFrom), 0, 1));
            logo.At(0, float.Lerp(LogoY, Logo.HomeY, glide)).Scaled(float.Lerp(1, Logo.HomeScale, glide));
            // Stays at 1 up to a share of 0.78, then falls evenly: at 0.89 it is 0.5.
            Node.Alpha = MathF.Min((1 - share) / (1 - DissolveFrom), 1);
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator<Wait> FillToEnd(Action? finished)
    {
        while (Progress < 1)
        {
            // A whole bar takes one second, so a start at 0.9 leaves a tenth of a second.
            Progress += World.Clock.Delta;
            yield return Wait.EndOfFrame;
        }

        // Everything is hidden before the action is called, so what it opens does not begin under
        // the launch screen. The bar and the tip are switched off separately and would stay hidden
        // if the layer were shown again.
        _bar.Node.Active = false;
        _tipText.Node.Active = false;
        Node.Active = false;
        finished?.Invoke();
    }
}
