/*
 * Keeps one confirm overlay and one wait overlay for the run and reuses each while it is on
 * screen. The public methods pass their arguments to the overlay, which is first made from its
 * template if none is live. A destroyed overlay stays referenced in the shared state, but the two
 * properties report it as null, so the next request builds a new one.
 */
using Carrom.Framework.Core;

namespace Carrom.Game.Forms;

/// <summary>Shows the built-in overlays, at most one of each kind.</summary>
public static class MainUIManger
{
    private const string DefaultCancelText = "取消";

    /// <summary>The confirm overlay, while it is on screen.</summary>
    public static ConfirmForm? ConfirmForm => Shown.Confirm is { IsDestroyed: false } form ? form : null;

    /// <summary>The wait overlay, while it is on screen.</summary>
    public static LoadWaitForm? LoadWaitForm => Shown.LoadWait is { IsDestroyed: false } form ? form : null;

    private static Overlays Shown => RunScope.State<Overlays>();

    public static void ShowSingleConfirmForm(string content, Action<bool>? callBack, string sure) =>
        ShowConfirmForm(content, callBack, sure, DefaultCancelText, showCancel: false);

    public static void ShowDoubleConfirmForm(string content, Action<bool>? callBack, string sure, string cancel) =>
        ShowConfirmForm(content, callBack, sure, cancel, showCancel: true);

    /// <inheritdoc cref="LoadWaitForm.OnShow"/>
    public static void ShowLoadWaitForm(
        bool show, string content = "", float timeOut = LoadWaitForm.NoTimeOut, Action? complete = null)
    {
        if (show)
        {
            // A wait overlay that is still up is kept, and OnShow then swaps its tip and time-out.
            Shown.LoadWait = LoadWaitForm ?? BuiltinDataComponentGame.Instance.LoadFormTemplate();
        }

        // With show false and no overlay up, this does nothing.
        LoadWaitForm?.OnShow(show, content, timeOut, complete);
    }

    private static void ShowConfirmForm(string content, Action<bool>? callBack, string sure, string cancel, bool showCancel)
    {
        var form = Shown.Confirm = ConfirmForm ?? BuiltinDataComponentGame.Instance.ConfirmFormTemplate();
        form.SetText(content, sure, cancel);
        // On a reused dialog this replaces the earlier callback, which then never runs.
        form.InitForm(showCancel, callBack);
    }

    private sealed class Overlays
    {
        public ConfirmForm? Confirm;
        public LoadWaitForm? LoadWait;
    }
}
