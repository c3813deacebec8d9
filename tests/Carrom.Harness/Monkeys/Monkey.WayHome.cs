using System.Globalization;
using Carrom.Engine.Scene;
using Carrom.Framework.Platform;
using Carrom.Game.Forms;
using Carrom.Game.Meta.TopBar;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Harness.Platform;

namespace Carrom.Harness.Monkeys;

// The probe: from wherever the monkey has got to, the buttons on screen must lead back to a home screen that works.
public sealed partial class Monkey
{
    private const int MostStepsHome = 200;

    /// <summary>The buttons that lead out, the most direct first.</summary>
    private static readonly string[] WaysOut =
    [
        "QuitBtn", "LeaveBtn", "BtnMenu", "HomeBtn", "HomeBtn1", "OKBgButton", "OKButton", "OkBtn", "CloseBtn", "BackButton",
        "Close", "CLoseBtn", "BtnBack", "CollectButton", "SkipBtn", "MenuBtn",
    ];

    private bool IsHome => OpenForms().Order().SequenceEqual([UIFormId.HomeForm, UIFormId.PlayerInfoForm]);

    private void GoHome()
    {
        if (Findings is not [])
        {
            return;
        }

        Trace("go home");
        World.Mouse.Abandon();
        _game.Bridge.Videos = VideoScript.Succeed;
        EndVideos(CallBackStatus.CALL_FALIED);
        var trail = _trail.ToArray();
        Settle();
        for (var step = 0; step < MostStepsHome && !IsHome; step++)
        {
            Press(WayOut(isAtALoss: step % 10 == 9));
            Settle();
        }

        if ((IsHome ? FaultAtHome() : $"No way home from [{string.Join(", ", OpenForms())}].") is { } fault)
        {
            Findings.Add(new Finding(FindingKind.Stuck, Played, fault, [.. trail, .. _trail]));
            return;
        }

        _auditor.ExpectAllPaid();
        var shown = _game.Text<PlayerInfoForm>("Content/Node1/CoinNode/CountText");
        if (shown != Purse.Owned.Coins.ToString(CultureInfo.InvariantCulture))
        {
            Note(FindingKind.WrongCounter, $"The top bar shows {shown} coins; the player has {Purse.Owned}.");
        }
    }

    /// <summary>Waits a second and, if that has led home, two frames more.</summary>
    /// <remarks>
    /// The top bar hears of coins a frame after their flight has ended, and a flight may end in the last frame of any wait:
    /// of the first one too, when it was on its way as the probe began.
    /// </remarks>
    private void Settle()
    {
        _game.Wait(1);
        _game.Frames(IsHome ? 2 : 0);
    }

    private Node? WayOut(bool isAtALoss)
    {
        var buttons = Buttons();
        var known = WaysOut.Select(name => buttons.Find(button => button.Name == name)).FirstOrDefault(way => way is not null);
        return isAtALoss ? AnyButton() : known ?? (buttons is [var only] ? only : null);
    }

    private string? FaultAtHome()
    {
        Node[] needed =
        [
            _game.Form<HomeForm>().Node["Content/GameMode/VsComputer"],
            _game.Form<PlayerInfoForm>().Node["Content/Node1/TypeNode/SettingBtn"],
            _game.Form<PlayerInfoForm>().Node["Content/Node1/CoinNode/AddButton"],
        ];
        return Array.Find(needed, button => !_game.CanPress(button)) is { } lost ? $"At home, '{lost.Name}' cannot be pressed."
            : GameManager.Instance.CurAllBalls.Exists(piece => piece.Node.IsLive) ? "At home, a match is still on the table."
            : null;
    }
}
