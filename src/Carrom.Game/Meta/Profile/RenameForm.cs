/*
 * Fills the profile pop-up from the saved player data and writes an edited name back to it.
 * Opening shows the name, the rule for names and the level; a ReloadUserLevel event redraws the
 * level alone. The button and the field's own submit both end in OnConfirm, and the hint line
 * switches between the rule and the saved message.
 */
using System.Globalization;
using Carrom.Engine.Drawing;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data;
using Carrom.Game.Data.Saves;
using Carrom.Game.Data.Tables;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;

namespace Carrom.Game.Meta.Profile;

/// <summary>The player's profile: the level, the way to the next one, and the name, which can be changed.</summary>
public sealed class RenameForm : MyQJXViewForm
{
    internal TextField RenameInput = null!;
    internal Image LevelSlider = null!;
    internal Label ExpText = null!;
    internal Label LevelText = null!;
    internal UILocalization Hint = null!;

    private static UserData Player => PlayerService.Instance.UserData;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        AddButtonListener("Content/TitleNode/Close", OnStatClose);
        AddButtonListener("Content/Rename/Confirm", OnConfirm);
        RenameInput.Submitted += _ => OnConfirm();
        RenameInput.Changed += _ => ShowNameRule();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatManger.Instance.OnEvent(StatKey.PersonalInformation_Show);
        // A default name appears translated here, and PlayerName.Stored turns it back on
        // confirming, so a default left untouched still follows a later change of language.
        RenameInput.Text = PlayerName.Shown(Player.Name);
        ShowNameRule();
        this.ShowBannerWhileOpen();
        ReloadLeveLUI();
    }

    protected override void OnUIChange(UIChangeEventArgs e)
    {
        base.OnUIChange(e);
        if (e.EventType == UIChangeEventType.ReloadUserLevel)
        {
            ReloadLeveLUI();
        }
    }

    private void ReloadLeveLUI()
    {
        // A level without a row of its own uses the last row's Exp, so the bar still has a target
        // beyond the table's end.
        var needed = (Table<QJLevelRewardInfo>.Find(Player.Level) ?? Table<QJLevelRewardInfo>.Rows[^1]).Exp;
        // The cast comes before the division to keep the fraction: 30 of 120 fills 0.25.
        LevelSlider.Fill = (float)Player.Exp / needed;
        ExpText.Text = string.Create(CultureInfo.InvariantCulture, $"{Player.Exp}/{needed}");
        LevelText.Text = Player.Level.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowNameRule() => Hint.SetKey("RenameForm.Rule", PlayerName.MaxLength);

    private void OnConfirm()
    {
        PlayBtnSound();
        StatManger.Instance.OnEvent(StatKey.EditName_Click);
        // A letter that no font could draw is dropped, and leaves the space beside it.
        var typed = RenameInput.Text.Trim();
        Player.Name = PlayerName.Stored(typed);
        RenameInput.Text = typed;
        // Set after the text, so that a Changed event raised by that assignment could not put the
        // rule back over this message.
        Hint.SetKey("RenameForm.Saved");
    }

    private void OnStatClose()
    {
        OnCloseClick();
        StatManger.Instance.OnEvent(StatKey.PersonalInformationClosure_Click);
    }
}
