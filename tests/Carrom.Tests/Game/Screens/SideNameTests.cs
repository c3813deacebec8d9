/*
 * Checks how the names of the two sides are shown: default names follow the chosen language while
 * the stored ones stay in English, and long names are cut without becoming unreadable. The tests
 * read labels straight from the node trees of the setup, match and result forms. Texts gathers a
 * form's labels and IsEnglishName looks for an untranslated default among them, while AssertCut
 * and AssertReadable inspect the finished layout of a single label. Layouts and names are read
 * after WaitForTurn or WaitFor, once the form is up.
 */
using Carrom.Engine.Widgets;
using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Look;
using Carrom.Game.Meta.Profile;
using Carrom.Game.Meta.Settings;
using Carrom.Game.Play;
using Carrom.Game.Screens.Home;
using Carrom.Game.Screens.Match;
using Carrom.Game.Screens.Result;
using Carrom.Game.Screens.Setup;
using Carrom.Harness;

namespace Carrom.Tests.Game.Screens;

public sealed class SideNameTests
{
    private const string FirstName = "Content/EnterYourName/Content/Player1/InputField";
    private const string SecondName = "Content/EnterYourName/Content/Player2/InputField";

    private static readonly Setup InHindi = new() { Language = Setup.Hindi };

    [Fact]
    public void Two_players_with_the_default_names_read_them_in_Hindi_and_keep_them_stored_in_English()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial, InHindi);
        game.Click<HomeForm>("Content/GameMode/VsFrends");
        Assert.Equal(("खिलाड़ी 1", "खिलाड़ी 2"), (Shown(game, FirstName), Shown(game, SecondName)));

        // Leaving the fields as they show changes no name.
        game.Click<GameSelectForm>(FirstName);
        // Moving from field to field enters and leaves them without typing, which must not turn
        // the translated text into a name of the player's own.
        game.Click<GameSelectForm>(SecondName);
        // An emptied field must fall back to the default name once the focus leaves it, which the
        // click on the other field brings about.
        game.Type<GameSelectForm>(FirstName, "");
        game.Click<GameSelectForm>(SecondName);
        Assert.Equal("खिलाड़ी 1", Shown(game, FirstName));
        game.Click<GameSelectForm>("Content/BtnPlay");
        game.WaitForTurn();

        // The match and the save keep "Player1" without a space; the Hindi form is made only for
        // showing. Storing the translation would freeze the name in one language.
        Assert.Equal(["Player1", "Player2"], GameManager.Instance.CurTeamDatas.Select(side => side.Name));
        Assert.Equal(("Player1", "Player2"), (PlayerService.Instance.UserData.PlayerName1, PlayerService.Instance.UserData.PlayerName2));
        var texts = Texts(game.Form<GameForm>());
        Assert.Contains("खिलाड़ी 1 की बारी", texts);
        Assert.Contains("खिलाड़ी 2", texts);
        // The winner's line is found although the match has only begun, because Texts includes
        // hidden labels.
        Assert.Contains("खिलाड़ी 2 की जीत!", texts);
        Assert.DoesNotContain(texts, IsEnglishName);

        // Lose is told from the first side's view, so the second player wins.
        game.FinishMatch(GameResultType.Lose);
        var result = game.WaitFor<ResultForm>();
        Assert.Equal("खिलाड़ी 2 की जीत!", game.Text<ResultForm>("Content/WinTitle/BaseText"));
        Assert.DoesNotContain(Texts(result), IsEnglishName);
    }

    [Fact]
    public void Against_the_computer_both_default_names_read_in_Hindi_from_the_match_to_its_result()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial, InHindi);
        var match = game.BeginMatch(Positions.Match(GameType.Carrom));
        game.WaitForTurn();

        // Picks the running labels directly under a "Heading" node. The query is lazy, so it reads
        // the labels only when the next line compares them.
        var panels = match.Node.FindAll<Label>().Where(label => label.IsRunning && label.Node.Parent is { Name: "Heading" });
        Assert.Equal(["खिलाड़ी", "कंप्यूटर"], panels.Where(label => label.Node.Name == "Name").Select(label => label.Text));
        Assert.DoesNotContain(Texts(match), IsEnglishName);

        game.FinishMatch(GameResultType.Win);
        var result = game.WaitFor<ResultForm>();
        Assert.Equal(
            ["खिलाड़ी", "कंप्यूटर"],
            ((string[])["WinPlayerNode", "LosePlayerNode"]).Select(row => game.Text<ResultForm>($"Content/BG/ScoreNode/{row}/Name")));
        Assert.DoesNotContain(Texts(result), IsEnglishName);
    }

    [Fact]
    public void A_language_chosen_in_a_match_renames_the_sides_at_once()
    {
        // Starts without a language setup, so the Hindi names below can come only from the choice
        // made during the match.
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var match = game.BeginMatch(Positions.Match(GameType.Carrom));
        game.WaitForTurn();
        game.DeclineOffer();
        game.Click<GameForm>("Content/Btns/MenuBtn");
        // Gives the menu time to open before its settings button is pressed.
        game.Wait(0.5);
        game.Click<GameForm>("Content/Btns/MenuLayout/SettingBtn");
        game.Click<SettingForm>("Content/Luanguage/LanguageButton");
        // The entries are told apart by position alone: the second child must be Hindi, so
        // reordering the language list breaks this test.
        game.Click(game.WaitFor<SettingLanguanForm>().Node["Content/Luanguage/Scroll View/Viewport/Content"].Children[1]);
        game.Wait(1);

        // Reads the same form object that was opened before the switch, so the names must change
        // in place, without a new match screen.
        var panels = match.Node.FindAll<Label>().Where(label => label.IsRunning && label.Node.Parent is { Name: "Heading" });
        Assert.Equal(["खिलाड़ी", "कंप्यूटर"], panels.Where(label => label.Node.Name == "Name").Select(label => label.Text));
        Assert.DoesNotContain(Texts(match), IsEnglishName);
    }

    [Fact]
    public void A_wide_twelve_letter_name_is_cut_with_an_ellipsis_at_a_readable_size_and_keeps_clear_of_the_badge()
    {
        // Twelve of a very wide letter, so the name is too long for its label although its letter
        // count is modest.
        const string wide = "WWWWWWWWWWWW";
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var match = game.BeginMatch(
            CreateGameData.Create(GameMode.AiMode, GameType.Carrom, 2, [wide, PlayerName.Computer], GameManager.ShortRack));
        game.WaitForTurn();
        var name = match.Node.Get<Label>("Content/VsComCarromUI/Player/Heading/Name");
        AssertCut(name, wide);
        var badge = match.Node["Content/VsComCarromUI/Versus"];
        // Measures the text as it is drawn, ellipsis included. The label's Text is still the whole
        // name, and its length would not fit the shaped text.
        var nameEnd = name.BoxesOf(0, name.Layout!.Shaped.Text.Length).Max(box => box.Max.X);
        // PixelOf takes an offset from the node's centre, hence the subtraction: in a rectangle
        // from 0 to 200, an end at 180 becomes 80. Turning both edges into screen pixels makes
        // them comparable, though they belong to different nodes.
        var (nameRight, badgeLeft) = (
            Driver.PixelOf(name.Node, new Vector2(nameEnd - name.Node.Rect.Center.X, 0)).X,
            Driver.PixelOf(badge, new Vector2(badge.Rect.Min.X - badge.Rect.Center.X, 0)).X);
        Assert.True(nameRight < badgeLeft, $"The name reaches {nameRight}, and the badge begins at {badgeLeft}.");

        game.FinishMatch(GameResultType.Win);
        AssertCut(game.WaitFor<ResultForm>().Node.Get<Label>("Content/BG/ScoreNode/WinPlayerNode/Name"), wide);
    }

    [Fact]
    public void Two_wide_names_are_cut_in_the_turn_line_and_read_whole_on_the_panels()
    {
        using var game = GameHarness.Start(Profile.AfterTutorial);
        var match = game.BeginMatch(CreateGameData.Create(
            GameMode.TwoPlayerMode, GameType.Carrom, 2, ["WWWWWWWWWWWW", "MMMMMMMMMMMM"], GameManager.ShortRack));
        game.WaitForTurn();
        // Only the name may be shortened. The ending has to survive, as in "WWW…’s turn", or the
        // line would no longer say whose turn it is.
        AssertCut(match.Node.Get<Label>("Content/StatusLine/Turn"), "WWWWWWWWWWWW’s turn", kept: "’s turn");
        Assert.All(
            ((string[])["Player1", "Player2"]).Select(side => match.Node.Get<Label>($"Content/TwoPlayerCarromUI/{side}/Heading/Name")),
            AssertReadable);
    }

    /// <summary>The label holds the whole text, but shows it cut short with an ellipsis, at a readable size and whole.</summary>
    private static void AssertCut(Label label, string whole, string kept = "")
    {
        // The layout exists only after the label has been laid out, so the form must be on screen
        // before this is called.
        var layout = label.Layout!;
        Assert.Equal(whole, label.Text);
        Assert.EndsWith($"…{kept}", layout.Shaped.Text, StringComparison.Ordinal);
        // Compares the first three drawn characters with the whole text, which shows that the cut
        // was made behind them and not at the front.
        Assert.StartsWith(layout.Shaped.Text[..3], whole, StringComparison.Ordinal);
        AssertReadable(label);
    }

    /// <summary>
    /// Shrinking the font is no way out for a long text: it may not fall below the body size, and
    /// the text must still fit its label.
    /// </summary>
    private static void AssertReadable(Label label)
    {
        Assert.InRange(label.Layout!.FontSize, (float)TextSize.Body, float.MaxValue);
        Assert.False(label.Overflows);
    }

    /// <summary>
    /// Waits for the setup form itself, so it can be called directly after the click that opens it.
    /// </summary>
    private static string Shown(GameHarness game, string field) => game.WaitFor<GameSelectForm>().Node.Get<TextField>(field).Text;

    // Hidden ones too: a band that has yet to slide in has its text already.
    private static List<string> Texts(MyQJXViewForm form) => [.. form.Node.FindAll<Label>().Select(label => label.Text)];

    /// <summary>
    /// Looks for a part of the text and minds the case, so "Player1", "Player 1" and "Player 1’s
    /// turn" all count as English.
    /// </summary>
    private static bool IsEnglishName(string text) =>
        text.Contains("Player", StringComparison.Ordinal) || text.Contains("Computer", StringComparison.Ordinal);
}
