namespace Carrom.Game.Forms;

/// <summary>What the open forms are told. A kind carries no payload unless it names one.</summary>
public enum UIChangeEventType
{
    /// <summary>A form was asked to open. Carries <see cref="UIChangeEventData"/>.</summary>
    UIOpenFormSetId = 0,

    /// <summary>The dictionary of another language has loaded.</summary>
    LanauageChange = 1,
    GuideStep = 2,

    /// <summary>A sign-in day was taken.</summary>
    RefreshUI = 3,

    /// <summary>Carries the <see cref="UIFormId"/> of the screen that is to close itself.</summary>
    CloseUI = 4,

    /// <summary>Coins or props have changed. May carry the offset of coins that are still in flight.</summary>
    RefreshItem = 5,

    /// <summary>Carries the <see cref="UIFormId"/> of the screen that is left showing.</summary>
    OnOnlyShowForm = 6,
    RefreshFreeCoin = 7,

    /// <summary>The count or the reward of a task has changed.</summary>
    RefreshRedPoint = 8,

    /// <summary>Carries the kind of banner for the match screen.</summary>
    ShowGameFormMsg = 9,

    /// <summary>Carries the foul and the side that made it.</summary>
    ShowFoulMsg = 10,

    /// <summary>Carries the <see cref="PlayerInfoTopType"/> that the top bar is to take.</summary>
    RefreshPlayerInfoForm = 11,
    TurnOver = 12,
    ReloadLifeCount = 14,
    ReloadUserLevel = 15,
    ReloadStarBox = 16,
    ReloadStageTry = 17,

    /// <summary>A shot of a stage has come to rest, with the <see cref="Play.ShotStars"/> that it earned.</summary>
    ShowShotStars = 18,
}
