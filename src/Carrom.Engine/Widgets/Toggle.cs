using Carrom.Engine.Scene;

namespace Carrom.Engine.Widgets;

/// <summary>A button that is on or off: a switch, or in a group one choice of several.</summary>
public class Toggle : Button
{
    private bool _isOn;

    /// <summary>Follows every change of <see cref="IsOn"/>, by the player or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown only while it is on.</summary>
    public Node? OnGraphic
    {
        get;
        set
        {
            field = value;
            ShowGraphics();
        }
    }

    /// <summary>Shown only while it is off.</summary>
    public Node? OffGraphic
    {
        get;
        set
        {
            field = value;
            ShowGraphics();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>Shows a state without raising <see cref="Changed"/>, here or in the group.</summary>
    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public override Component Copy() => new Toggle
    {
        Interactable = Interactable,
        Transition = Transition,
        Face = Face,
        IsOn = IsOn,
        OnGraphic = OnGraphic,
        OffGraphic = OffGraphic,
        Group = Group,
    };

    public override void Rewire(Func<Node?, Node?> twinOf)
    {
        base.Rewire(twinOf);
        (OnGraphic, OffGraphic) = (twinOf(OnGraphic), twinOf(OffGraphic));
    }

    protected override void Activate()
    {
        // A group's choice is changed by picking another, never by unpicking it.
        IsOn = Group is not null || !IsOn;
        base.Activate();
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool isOn, bool notify)
    {
        if (_isOn == isOn)
        {
            return;
        }

        _isOn = isOn;
        ShowGraphics();
        if (isOn)
        {
            Group?.Members.FindAll(member => member != this).ForEach(member => member.Set(false, notify));
        }

        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }

    private void ShowGraphics()
    {
        OnGraphic?.Active = _isOn;
        OffGraphic?.Active = !_isOn;
    }
}
