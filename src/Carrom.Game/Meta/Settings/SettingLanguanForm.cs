/*
 * Lists the languages and switches the game to the one that is pressed. OnItemRender fills a row
 * and notes which language it shows, and the row's button calls OnSelectBtnClick, which looks that
 * language up again, so a row must be rendered before it can be pressed. RefreshTextUI sets the
 * row count from the same list that rendering reads by index.
 */
using Carrom.Engine.Scene;
using Carrom.Engine.Widgets;
using Carrom.Framework.Ui;
using Carrom.Game.Data.Languages;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Startup;
using Carrom.Modules.Localization;

namespace Carrom.Game.Meta.Settings;

/// <summary>The list of languages. A choice takes effect at once, and is remembered.</summary>
public sealed class SettingLanguanForm : MyQJXViewForm
{
    internal ScrollList List = null!;

    /// <summary>
    /// Each render overwrites the entry of its node, so a row that is filled again answers for the
    /// language it shows now.
    /// </summary>
    private readonly Dictionary<Node, Language> _languageOfItem = [];

    private static IReadOnlyList<Language> Languages => SettingManager.Instance.LanguageFitter;

    public override void RefreshTextUI() => List.SetChildCount(Languages.Count);

    internal void OnSelectBtnClick(Node item)
    {
        var language = _languageOfItem[item];
        GameEntry.Localization.Language = language;
        // Any language but Hindi is reported as English, so a third one would need its own event
        // here.
        StatManger.Instance.OnEvent(language == SettingManager.Hindi ? StatKey.SelectHindi_Click : StatKey.SelectEnglish_Click);
        GameEntry.Setting.SetString(ProcedureLaunch.LanguageSetting, language.ToString());
        GameEntry.Setting.Save();
        SettingManager.Instance.LoadDictionary("Default");
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        AddButtonListener("Content/TitleNode/Close", OnBackBtnClick);
        List.OnItemRender += OnItemRender;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The number of languages ahead of the current one is its index: 0 for the first, 1 for
        // the second.
        List.JumpToViewItem(Languages.TakeWhile(language => language != GameEntry.Localization.Language).Count());
        this.ShowBannerWhileOpen();
    }

    private void OnItemRender(int index, Node item)
    {
        var language = _languageOfItem[item] = Languages[index];
        item.Get<Label>("Text").Text = SettingManager.Instance.Lanauages[language];
        item["Icon"].Active = language == GameEntry.Localization.Language;
        // A divider follows each row but the last; with two languages only index 0 has one.
        item["Line"].Active = index < Languages.Count - 1;
    }

    private void OnBackBtnClick()
    {
        StatManger.Instance.OnEvent(StatKey.Main_SettingClosure_Click);
        OnCloseClick();
    }
}
