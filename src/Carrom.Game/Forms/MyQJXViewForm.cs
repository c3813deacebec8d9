using Carrom.Engine.Animation;
using Carrom.Engine.Loop;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Game.Data;

namespace Carrom.Game.Forms;

/// <summary>The base of every screen and pop-up: it pops in, hears of UI changes while open and reports to the queue.</summary>
/// <remarks>
/// Closing cancels every timer, tween and routine that the form's nodes own, so what should run at each opening is started in
/// <see cref="OnOpen"/>. An override calls its base, as a rule first.
/// </remarks>
public abstract class MyQJXViewForm : QJXViewForm
{
    private const float PopInSeconds = 0.4f;

    private static readonly Ease PopInEase = Ease.OutBack with { Overshoot = 1.3f };

    private Action? _whenClosed;

    /// <summary>The part that pops in, if any.</summary>
    public Node? AnimationTransform { get; set; }

    /// <summary>A guard against a second click, for the form's own use; every opening clears it.</summary>
    public bool IsClickBtn { get; set; }

    /// <summary>The pop-in of this opening is over.</summary>
    public bool HasPoppedIn { get; private set; }

    public UIFormId UIFormId { get; internal set; }

    /// <summary>Whether the form closes when <see cref="UIChangeEventType.CloseUI"/> names it.</summary>
    protected virtual bool ObeysCloseUI => false;

    public static void PlayBtnSound(SoundId soundId = SoundId.Click) => soundId.Play();

    /// <summary>Has something undone when this opening ends.</summary>
    public void WhenClosed(Action undo) => _whenClosed += undo;

    public virtual void OnCloseClick()
    {
        PlayBtnSound();
        Close();
    }

    /// <summary>Presses the form's back button, if a click could reach one now: a pop-up over it, or none, leaves it be.</summary>
    /// <returns>Whether the key was answered.</returns>
    public virtual bool OnBackKey()
    {
        var back = Node.Tree().FirstOrDefault(node => node.TryGet<BackKey>() is not null && World.Mouse.Reaches(node));
        back?.Get<Button>().Click();
        return back is not null;
    }

    /// <summary>Sets the texts that are not simply bound to a key: at every opening, and when the language changes.</summary>
    public virtual void RefreshTextUI()
    {
    }

    /// <summary>Makes the button at a path play the click and then act. A silent one takes <c>AddButtonListener</c>.</summary>
    protected Button BindButton(string path, Action clicked)
    {
        var button = Node.Get<Button>(path);
        button.Clicked += () =>
        {
            PlayBtnSound();
            clicked();
        };
        return button;
    }

    /// <summary>The same for a button that is silent and does nothing while <see cref="IsClickBtn"/> is set.</summary>
    protected void BindGuardedButton(string path, Action clicked) => Node.Get<Button>(path).Clicked += () =>
    {
        if (!IsClickBtn)
        {
            PlayBtnSound();
            clicked();
        }
    };

    /// <summary>Makes the button at a path run <see cref="OnCloseClick"/>.</summary>
    protected Button BindCloseButton(string path)
    {
        var button = Node.Get<Button>(path);
        button.Clicked += OnCloseClick;
        return button;
    }

    protected override void OnOpen(object? userData)
    {
        UiManager.Instance.OpenUIComplete();
        base.OnOpen(userData);
        IsClickBtn = false;
        GameEntryBase.Event.Subscribe<UIChangeEventArgs>(OnUIChange);
        RefreshTextUI();
        PopIn(userData);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        World.Log.GuardEach(_whenClosed);
        _whenClosed = null;
        base.OnClose(isShutdown, userData);
        Node.CancelActivities();
        GameEntryBase.Event.Unsubscribe<UIChangeEventArgs>(OnUIChange);
        if (!isShutdown)
        {
            UiManager.Instance.OnUIFormClose(this);
        }
    }

    /// <summary>The form has popped in; without an <see cref="AnimationTransform"/>, at once.</summary>
    protected virtual void OnOpenDoAnimationEndEvent(object? userData)
    {
    }

    protected virtual void OnUIChange(UIChangeEventArgs e)
    {
        switch (e.EventType, e.UserData)
        {
            case (UIChangeEventType.UIOpenFormSetId, UIChangeEventData data) when data.SerialId == SerialId:
                UIFormId = data.UIFormId;
                break;
            case (UIChangeEventType.LanauageChange, _):
                ReLocalization();
                RefreshTextUI();
                break;
            case (UIChangeEventType.CloseUI, UIFormId id) when ObeysCloseUI && id == UIFormId:
                Close();
                break;
        }
    }

    private void PopIn(object? userData)
    {
        HasPoppedIn = false;
        if (AnimationTransform is not { } part)
        {
            End();
            return;
        }

        part.Scale = Vector2.Zero;
        part.ScaleTo(1, PopInSeconds).Eased(PopInEase).InRealTime().OnComplete(End);

        void End()
        {
            HasPoppedIn = true;
            OnOpenDoAnimationEndEvent(userData);
        }
    }
}
