/*
 * Names the stages that a LoginEventArgs can report; the values count from 0, so inserting one
 * renumbers those after it.
 */
namespace Carrom.Game.Startup;

/// <summary>The stages of logging in.</summary>
public enum LoginEventType
{
    InitResourceEnd,
    LoginIn,
    LoginOut,
    InitGameEnd,
    ReLogin,
    ChooseArea,
    EntryGameEnd,
    HideLoading,
    ThirdPartyLogin,
    LoginSuc,
    LoginGetAllData,
    Reconnected,
    ChangeAccount,
    ChangeAccountSuccess,
    ShowHome,
}
