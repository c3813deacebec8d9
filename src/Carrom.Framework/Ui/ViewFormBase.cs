using Carrom.Engine.Drawing;
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Modules.Forms;
using Carrom.Modules.Localization;
using static Carrom.Framework.Core.QJConstant.Notification;

namespace Carrom.Framework.Ui;

/// <summary>A form that fills the canvas below any notch, binds widgets by path and keeps its texts translated.</summary>
public abstract class ViewFormBase : FormLogic
{
    /// <summary>The step in sorting order between neighbouring forms of a group.</summary>
    public const int DepthFactor = 100;

    private const float BangsHeight = 44;

    private Language _language = Language.Unspecified;

    /// <summary>The form keeps clear of a notch at the top of the screen.</summary>
    public bool IsBangsHeight { get; set; } = true;

    /// <summary>It has been asked to close since it last opened.</summary>
    public bool IsLeave { get; protected set; }

    public bool IsIphoneXDevice { get; private set; }

    /// <summary>The sorting order that the template gave the form.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>Where the form sorts now, its group and its place there included.</summary>
    public int Depth => Node.SortingOrder;

    public bool IsPortrait() => World.Screen.IsPortrait;

    /// <summary>Listens to the button on a child that must exist; <paramref name="isAutoAdd"/> adds a missing one.</summary>
    public Button? AddButtonListener(string path, Action callBack, bool isAutoAdd = false)
    {
        var button = FindWidget(path, isAutoAdd ? new Button { Transition = ButtonTransition.None } : null);
        button?.Clicked += callBack;
        return button;
    }

    public Slider? AddSliderListener(string path, Action<float> callBack, bool isAutoAdd = false)
    {
        var slider = FindWidget(path, isAutoAdd ? new Slider() : null);
        slider?.Changed += callBack;
        return slider;
    }

    public Toggle? AddToggleListener(string path, Action<bool> callBack, bool isAutoAdd = false)
    {
        var toggle = FindWidget(path, isAutoAdd ? new Toggle() : null);
        toggle?.Changed += callBack;
        return toggle;
    }

    /// <summary>Refreshes the bound texts if the language has changed since they were last refreshed.</summary>
    public virtual void Localization()
    {
        if (_language != GameEntryBase.Localization.Language)
        {
            ReLocalization();
        }
    }

    /// <summary>Refreshes every bound text, hidden or not.</summary>
    public virtual void ReLocalization()
    {
        _language = GameEntryBase.Localization.Language;
        foreach (var text in Node.FindAll<UILocalization>())
        {
            ReLocalization(text);
        }
    }

    public virtual void ReLocalization(UILocalization localization) => localization.SetText();

    protected override void OnInit(object? userData) => Localization();

    protected override void OnOpen(object? userData)
    {
        Node.Alpha = 1;
        IsLeave = false;
        QJNotification.AddNotification(EID_UI_BASE, OnEventHandle);
        Localization();
    }

    protected override void OnClose(bool isShutdown, object? userData) =>
        QJNotification.RemoveNotification(EID_UI_BASE, OnEventHandle);

    /// <summary>Notes the template's sorting order and stretches the form over its group.</summary>
    protected virtual void InitForm()
    {
        OriginalDepth = Node.Order;
        Node.Stretch();
        if (!IsBangsHeight)
        {
            return;
        }

        OpeniPhoneX(Node);
        if ((Node.Find("bgImage") ?? Node.Find("BgImage")) is { } background)
        {
            SetiPhoneXBg(background);
        }
    }

    /// <summary>Moves the top edge of a stretched node down below the notch, if there is one.</summary>
    protected virtual void OpeniPhoneX(Node rect)
    {
        if (!IsPortrait())
        {
            return;
        }

        IsIphoneXDevice = GameEntryBase.Platform.IsIphoneX();
        if (IsIphoneXDevice)
        {
            MoveTopEdge(rect, -BangsHeight);
        }
    }

    /// <summary>Lets a background reach back up under the notch.</summary>
    protected virtual void SetiPhoneXBg(Node rect)
    {
        if (IsIphoneXDevice)
        {
            MoveTopEdge(rect, BangsHeight);
        }
    }

    protected virtual void OnEventHandle(QJEventArgs e)
    {
        if (e.EventType == LANGUAGE)
        {
            ReLocalization();
        }
        else if (e is { EventType: ORIENTATION, UserData: int orientation })
        {
            OnOrientationChanged(orientation);
        }
    }

    protected virtual void OnOrientationChanged(int orientation)
    {
    }

    private static void MoveTopEdge(Node node, float by)
    {
        node.Size += new Vector2(0, by);
        node.Position += new Vector2(0, by * node.Pivot.Y);
    }

    private T? FindWidget<T>(string path, T? fallback)
        where T : Visual
    {
        var child = Node[path];
        return child.TryGet<T>() ?? (fallback is null ? null : child.Add(fallback));
    }
}
