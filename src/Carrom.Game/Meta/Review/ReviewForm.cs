using Carrom.Game.Data;
using Carrom.Game.Forms;
using Carrom.Game.Meta.Ads;
using Carrom.Game.Meta.Analytics;
using Carrom.Game.Startup;

namespace Carrom.Game.Meta.Review;

/// <summary>Asks for a rating. A good one goes on to the platform's own rating; any other is thanked for.</summary>
public sealed class ReviewForm : MyQJXViewForm
{
    /// <summary>The setting that says that the player has been asked.</summary>
    public const string ShowReviewKey = "ShowReviewKey";

    internal const int MaxScore = 5;

    private const int LeastGoodScore = 4;
    private const int WinsBeforeAsking = 2;

    private int _score;

    /// <summary>Queues the prompt once the player has beaten the computer twice, and never again.</summary>
    public static void AskIfDue()
    {
        var wins = PlayerService.Instance.UserData.ComputerMode.GameWinCount;
        if (wins >= WinsBeforeAsking && !GameEntry.Setting.GetBool(ShowReviewKey, false))
        {
            GameEntry.Setting.SetBool(ShowReviewKey, true);
            UiManager.Instance.OpenUIForm(UIFormId.ReviewForm, openType: UiFormOpenType.Queue);
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        AnimationTransform = Node["Content"];
        BindCloseButton("Content/Bg/TitleNode/Close");
        BindButton("Content/Bg/ButtonArea/Confirm", OnOkBtn);
        foreach (var score in Enumerable.Range(1, MaxScore))
        {
            BindButton(StarPath(score), () => OnStarBtn(score));
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        this.ShowBannerWhileOpen();

        // The home screen opens with the prompt, and has just given the top bar its own layout.
        UIChangeEventArgs.Fire(UIChangeEventType.RefreshPlayerInfoForm, PlayerInfoTopType.ShowTopForm);
        StatManger.Instance.OnEvent(StatKey.Guide_Score_Show);
        OnStarBtn(MaxScore);
    }

    private static string StarPath(int score) => $"Content/Bg/Content/ReviewStarNode_{score}";

    private void OnStarBtn(int score)
    {
        _score = score;
        for (var star = 1; star <= MaxScore; star++)
        {
            Node[StarPath(star)]["Image"].Active = star <= score;
        }
    }

    private void OnOkBtn()
    {
        StatManger.Instance.OnEvent(StatKey.ClickOKStar);
        if (IsClickBtn)
        {
            return;
        }

        IsClickBtn = true;
        StatManger.Instance.OnEvent(StatKey.Click_X_star, _score);
        if (_score >= LeastGoodScore)
        {
            GameEntry.Platform.GotoReview(_score);
        }
        else
        {
            QJConfirmFormData.CreateNormal(Texts.Get("ReviewForm.NotGotoReview")).Show();
        }

        Close();
    }
}
