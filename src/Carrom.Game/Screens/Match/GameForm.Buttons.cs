using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.TopBar;

namespace Carrom.Game.Screens.Match;

// The menu and prop buttons, and the trays that they open.
public sealed partial class GameForm
{
    private Button _menuBtn = null!;
    private Button _propBtn = null!;
    private Button _skipBtn = null!;
    private Node _menuLayout = null!;
    private Node _propLayout = null!;

    private void InitButtons()
    {
        (_menuLayout, _propLayout) = (_content["Btns/MenuLayout"], _content["Btns/PropLayout"]);
        _menuBtn = BindButton("Content/Btns/MenuBtn", OnMenuClick);
        _propBtn = BindButton("Content/Btns/PropBtn", OnPropClick);
        _skipBtn = BindButton("Content/SkipBtn", OnSkipGuideClick);
        BindButton("Content/Btns/MenuLayout/SettingBtn", OnSettingClick);
        BindButton("Content/Btns/MenuLayout/LeaveBtn", OnLeaveClick);
    }

    /// <summary>
    /// Escape closes an open tray; with none open, it asks to leave, as the menu's Leave does, whenever the menu button
    /// could be pressed.
    /// </summary>
    public override bool OnBackKey()
    {
        if (!World.Mouse.Reaches(_menuBtn.Node))
        {
            return false;
        }

        if (_menuLayout.Active || _propLayout.Active)
        {
            PlayBtnSound();
            CloseTrays();
        }
        else if (_menuBtn.Interactable)
        {
            PlayBtnSound();
            OnLeaveClick();
        }

        return true;
    }

    /// <summary>Puts the controls as a match begins with them, however the last one left them.</summary>
    private void ResetControls()
    {
        EndPull();
        CloseTrays();
        AllowButtons(true);
        _sliders.Active = true;
    }

    private void ShowButtons(bool isShown)
    {
        _menuBtn.Node.Active = isShown && !IsGuiding;
        _propBtn.Node.Active = isShown && !IsGuiding && !IsTwoPlayerMatch;
    }

    /// <summary>The buttons rest from a person's shot until its turn is over.</summary>
    private void AllowButtons(bool isAllowed) =>
        _menuBtn.Interactable = _propBtn.Interactable = _skipBtn.Interactable = isAllowed;

    private void CloseTrays() => _menuLayout.Active = _propLayout.Active = false;

    private void OnMenuClick()
    {
        (_menuLayout.Active, _propLayout.Active) = (!_menuLayout.Active, false);
        Report(ModeEvents.Current.MenuClick);
    }

    private void OnPropClick()
    {
        Report(StatKey.Props_Click, StatKey.TrickGame_Props_Click);
        (_propLayout.Active, _menuLayout.Active) = (!_propLayout.Active, false);
    }

    private void OnSettingClick()
    {
        Report(ModeEvents.Current.SettingsClick);
        UiManager.Instance.OpenUIForm(UIFormId.SettingForm, new SettingFormData(ModeEvents.Current.SettingsShow, IsGame: true));
        CloseTrays();
    }

    private void OnLeaveClick()
    {
        Report(ModeEvents.Current.LeaveClick);
        if (IsComputerMatch)
        {
            Player.AddComputerGamePlay(isWin: false);
        }
        else if (IsTwoPlayerMatch)
        {
            Player.AddTwoPlayerGamePlay();
        }

        UiManager.Instance.OpenUIForm(UIFormId.QuitGameForm, new QuitGameFormData(ModeEvents.Current.LeaveShow));
        CloseTrays();
    }
}
