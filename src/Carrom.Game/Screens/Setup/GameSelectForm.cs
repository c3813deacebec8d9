/*
 * Lets the player choose the rules, and the computer's level or two names, then starts the match.
 * OnOpen takes the mode, fills the names and applies the remembered choices through the same
 * handlers that the cards call. Those handlers keep the current choice in the properties, from
 * which OnPlayClick builds the CreateGameData. GameSelectTemplate supplies the nodes, whose names
 * and order the paths and indices here rely on.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Core;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Play;
using Carrom.Game.Play.Rules;

namespace Carrom.Game.Screens.Setup;

/// <summary>Sets up a match in the <see cref="GameMode"/> that it is opened with: rules, and level or names.</summary>
public sealed class GameSelectForm : MyQJXViewForm
{
    private const string RuleCards = "Content/SelectGameType/Content";
    private const string LevelCards = "Content/SelectComputer/Content";
    private const string NameRows = "Content/EnterYourName/Content";
    private const int Sides = 2;
    private const int FullRack = 9;

    /// <summary>
    /// Assigned by GameSelectTemplate during the build, and given the mode's heading at each
    /// opening.
    /// </summary>
    internal UILocalization Title = null!;

    /// <summary>
    /// Indexed by side and holding names as they are stored; PlayerName.Shown is applied only on
    /// the way to a field. Each opening replaces the array.
    /// </summary>
    private string[] _names = [];

    public GameMode CurGameMode { get; private set; }

    /// <summary>Kept from one opening to the next, as the level is.</summary>
    public GameType CurGameType { get; private set; } = GameType.Carrom;

    public AiLevel CurAiLevel { get; private set; } = AiLevel.Easy;

    public IReadOnlyList<string> CurPlayerNames => _names;

    private static UserData Player => PlayerService.Instance.UserData;

    private bool IsAiMode => CurGameMode == GameMode.AiMode;

    /// <summary>The coins of each colour: the easy computer plays the short rack.</summary>
    private int BallNum => IsAiMode && CurAiLevel == AiLevel.Easy ? GameManager.ShortRack : FullRack;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        foreach (var gameType in (GameType[])[GameType.Carrom, GameType.Freestyle])
        {
            // The enum value's own name is the card's node name, here and for the levels, as
            // GameSelectTemplate names the cards with ToString.
            BindButton($"{RuleCards}/{gameType}", () => OnGameTypeSelect(gameType));
        }

        foreach (var aiLevel in (AiLevel[])[AiLevel.Easy, AiLevel.Mudium, AiLevel.Hard])
        {
            BindButton($"{LevelCards}/{aiLevel}", () => OnComputerSelect(aiLevel));
        }

        // A foreach gives each handler its own side. The variable of a for loop would be shared by
        // both and stand at 2 once the loop was over.
        foreach (var side in Enumerable.Range(0, Sides))
        {
            NameField(side).EditEnded += name => OnPlayerNameSet(side, name);
        }

        BindButton("Content/BtnPlay", OnPlayClick);
        AddButtonListener("Content/BtnBack", OnBackBtnClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Must be set before the lines below, since Report, the names and BallNum all depend on
        // the mode.
        CurGameMode = (GameMode)userData!;
        Report(StatKey.VS_Computer_Show, StatKey.VS_Friends_Show);
        InitSelectFormUI();
        OnGameTypeSelect(CurGameType);
        // Needed between friends too: it ends by rewriting the winning score, and the rack may
        // have changed with the mode. With Easy kept from before, BallNum is the short rack
        // against the computer but 9 between friends.
        OnComputerSelect(CurAiLevel);
        this.ShowBannerWhileOpen();
    }

    /// <summary>The match's screen is built as this one comes to rest, rather than in the frame of the click on Play.</summary>
    protected override void OnOpenDoAnimationEndEvent(object? userData) => GameEntryBase.UI.PrepareUIForm(UIFormId.GameForm);

    private void InitSelectFormUI()
    {
        Title.SetKey(IsAiMode ? "GameSelectForm.VsComputer" : "GameSelectForm.TwoPlayers");
        Node["Content/SelectComputer"].Active = IsAiMode;
        Node["Content/EnterYourName"].Active = !IsAiMode;
        // Against the computer the profile's name is used, and between friends the two names saved
        // by the last match set up here.
        _names = IsAiMode ? [Player.Name, PlayerName.Computer] : [Player.PlayerName1, Player.PlayerName2];
        for (var side = 0; side < Sides; side++)
        {
            NameField(side).Text = PlayerName.Shown(_names[side]);
        }
    }

    private void OnGameTypeSelect(GameType gameType)
    {
        CurGameType = gameType;
        var isCarrom = gameType == GameType.Carrom;
        Report(
            isCarrom ? StatKey.VS_Computer_Carrom_Click : StatKey.VS_Computer_Freestyle_Click,
            isCarrom ? StatKey.VS_Friends_Carrom_Click : StatKey.VS_Friends_Freestyle_Click);
        ShowChoice(RuleCards, gameType.ToString());
        for (var side = 0; side < Sides; side++)
        {
            // The coin beside a name tells that side's colour, which is shown for Carrom only.
            NameRow(side)["BallIcon"].Active = isCarrom;
        }
    }

    private void OnComputerSelect(AiLevel aiLevel)
    {
        CurAiLevel = aiLevel;
        StatManger.Instance.OnEvent(aiLevel switch
        {
            AiLevel.Hard => StatKey.VS_Computer_Hard_Click,
            AiLevel.Mudium => StatKey.VS_Computer_Mudium_Click,
            _ => StatKey.VS_Computer_Easy_Click,
        });
        ShowChoice(LevelCards, aiLevel.ToString());
        ShowWinningScore();
    }

    /// <summary>The Freestyle card names the points that win, which the size of the rack sets.</summary>
    private void ShowWinningScore() =>
        Node.Get<UILocalization>($"{RuleCards}/{GameType.Freestyle}/Hint").SetText(MatchRules.FreestyleWinScore(BallNum));

    private void OnPlayerNameSet(int side, string typed)
    {
        if (PlayerName.From(typed) is { } name)
        {
            StatManger.Instance.OnEvent(side == 0 ? StatKey.EditName_Click1 : StatKey.EditName_Click2);
            // The stored form is kept for the match and the save, while the field gets the shown
            // form of that same value.
            _names[side] = PlayerName.Stored(name);
            NameField(side).Text = PlayerName.Shown(_names[side]);
        }
        else
        {
            // A blank changes no name, and the field shows the side's default.
            NameField(side).Text = PlayerName.Shown(QJString.Format("Player{0}", side + 1));
        }
    }

    private void OnPlayClick()
    {
        Close();
        Report(StatKey.VS_Computer_Play_Click, StatKey.VS_Friends_Play_Click);
        // Saved between friends only; against the computer the array holds the profile's name and
        // the computer's, which would overwrite the two players' names.
        if (!IsAiMode)
        {
            (Player.PlayerName1, Player.PlayerName2) = (_names[0], _names[1]);
        }

        UIChangeEventArgs.Fire(UIChangeEventType.CloseUI, UIFormId.HomeForm);
        // The names are spread into a new collection, so the match is not handed this form's own
        // array.
        GameManager.Instance.CreateGame(CreateGameData.Create(CurGameMode, CurGameType, Sides, [.. _names], BallNum, CurAiLevel));
    }

    private void OnBackBtnClick()
    {
        Report(StatKey.VS_Computer_ReturnToHomePage_Click, StatKey.VS_Friends_ReturnToHomePage_Click);
        // Names typed since the opening are not saved on this way out, and the next opening reads
        // the player's data again.
        OnCloseClick();
    }

    private void ShowChoice(string cards, string chosen)
    {
        // Visits all the cards, so the earlier choice is switched off in the same pass. A name
        // that matches no card would leave them all off.
        foreach (var card in Node[cards].Children)
        {
            card["On"].Active = card.Name == chosen;
            card["Off"].Active = card.Name != chosen;
        }
    }

    private void Report(string againstComputer, string betweenFriends) =>
        StatManger.Instance.OnEvent(IsAiMode ? againstComputer : betweenFriends);

    /// <summary>
    /// Found by position, so the template must list the first player's row before the second's.
    /// </summary>
    private Node NameRow(int side) => Node[NameRows].Children[side];

    private TextField NameField(int side) => NameRow(side).Get<TextField>("InputField");
}
