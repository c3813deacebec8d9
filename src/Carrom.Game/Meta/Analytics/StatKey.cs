/*
 * Holds the names under which the game's analytics events are sent, as compile-time constants with
 * no state. A plain name goes through StatManger.OnEvent(string), which hands it to the platform
 * with the waiting parameters; a name with "{0}" needs the overload that takes an int, which puts
 * the number in first. Where a constant is the nameof of itself, its identifier is the very text
 * sent, so renaming the member also renames the event. Names written out as text keep their value
 * through a rename. The retention, show-count, game-count and play-time names are chosen by
 * StatManger from its saved counters and clocks.
 */
namespace Carrom.Game.Meta.Analytics;

/// <summary>The names of the analytics events; a "{0}" takes a number.</summary>
public static class StatKey
{
    // Tutorial and rating
    public const string Guide_Tips_Show = nameof(Guide_Tips_Show);
    public const string Guide_Continue_Click = nameof(Guide_Continue_Click);
    public const string Guide_GameInterface_Show = nameof(Guide_GameInterface_Show);
    public const string Guide_EndPrompt_Show = nameof(Guide_EndPrompt_Show);
    public const string Guide_ClickPlayNow_Click = nameof(Guide_ClickPlayNow_Click);
    public const string Guide_Score_Show = nameof(Guide_Score_Show);
    /// <summary>
    /// Spelled out because the name sent differs from the identifier: the X stands where the number
    /// goes, so 4 gives "Click_4_star". With nameof the text would have no placeholder to fill.
    /// </summary>
    public const string Click_X_star = "Click_{0}_star";
    public const string ClickOKStar = nameof(ClickOKStar);
    public const string Guide_Victory = nameof(Guide_Victory);
    public const string Guide_Fail = nameof(Guide_Fail);
    public const string Guide_Home = nameof(Guide_Home);
    public const string Guide_PlayAgain = nameof(Guide_PlayAgain);

    // Home screen and top bar
    public const string Main_Show = nameof(Main_Show);
    public const string Main_Setting_Click = nameof(Main_Setting_Click);
    public const string Main_Spin_Click = nameof(Main_Spin_Click);
    public const string Main_Avatar_Click = nameof(Main_Avatar_Click);
    public const string Main_CollectCoins_Click = nameof(Main_CollectCoins_Click);
    public const string Main_SignIn_Click = nameof(Main_SignIn_Click);
    public const string Main_Task_Click = nameof(Main_Task_Click);
    public const string Main_GoldCoinPlus_Click = nameof(Main_GoldCoinPlus_Click);
    public const string Main_VS_Computer_Click = nameof(Main_VS_Computer_Click);
    public const string Main_VS_Friends_Click = nameof(Main_VS_Friends_Click);
    public const string Main_Setting_Show = nameof(Main_Setting_Show);

    // Settings, language and profile
    public const string TurnOnSound_Click = nameof(TurnOnSound_Click);
    public const string TurnOffSound_Click = nameof(TurnOffSound_Click);
    public const string TurnOnMusic_Click = nameof(TurnOnMusic_Click);
    public const string TurnOffMusic_Click = nameof(TurnOffMusic_Click);
    public const string LanguageSelection_Click = nameof(LanguageSelection_Click);
    public const string SelectHindi_Click = nameof(SelectHindi_Click);
    public const string SelectEnglish_Click = nameof(SelectEnglish_Click);
    public const string Main_SettingClosure_Click = nameof(Main_SettingClosure_Click);
    public const string PersonalInformation_Show = nameof(PersonalInformation_Show);
    /// <summary>
    /// One of three separate edit-name events: this one belongs to the profile, while
    /// EditName_Click1 and EditName_Click2 belong to the set-up of a match between friends.
    /// </summary>
    public const string EditName_Click = nameof(EditName_Click);
    public const string PersonalInformationClosure_Click = nameof(PersonalInformationClosure_Click);

    // Daily features
    public const string Spin_Show = nameof(Spin_Show);
    public const string Spin_Click = nameof(Spin_Click);
    public const string Ads_SpinaGain_Click = nameof(Ads_SpinaGain_Click);
    /// <summary>
    /// FormAds.RequestVideo has a step to match each half of a Click and Success pair: its asked
    /// action runs just before the request, and its watched action only after CALL_SUCCESS. Sent
    /// from those steps, a refused or failed video leaves a Click with no Success.
    /// </summary>
    public const string Ads_SpinaGain_Success = nameof(Ads_SpinaGain_Success);
    public const string Spin_ReturnToHomePage_Click = nameof(Spin_ReturnToHomePage_Click);
    public const string SignIn_Show = nameof(SignIn_Show);
    /// <summary>
    /// The number lands inside the name, so 3 gives "SignIn3_Click". Passed to the OnEvent that
    /// takes no number, the braces would go out as they stand.
    /// </summary>
    public const string SignInX_Click = "SignIn{0}_Click";
    public const string SignIn_ReturnToHomePage_Click = nameof(SignIn_ReturnToHomePage_Click);
    public const string CollectCoinsForFree_Show = nameof(CollectCoinsForFree_Show);
    /// <summary>
    /// The number follows "Click" with no underscore: 2 gives "Ads_Collect_Click2". The success
    /// name below has to be given the same number for the two to be matched up.
    /// </summary>
    public const string Ads_Collect_ClickX = "Ads_Collect_Click{0}";
    public const string Ads_Collect_SuccessX = "Ads_Collect_Success{0}";
    public const string BackToPrevious_Click = nameof(BackToPrevious_Click);
    public const string Task_Show = nameof(Task_Show);
    public const string MissionAccomplished_Click = nameof(MissionAccomplished_Click);
    /// <summary>
    /// Differs from SignIn_ReturnToHomePage_Click only by its prefix, which keeps leaving the task
    /// screen apart from leaving the sign-in screen.
    /// </summary>
    public const string Task_SignIn_ReturnToHomePage_Click = nameof(Task_SignIn_ReturnToHomePage_Click);

    // Match set-up
    public const string VS_Computer_Show = nameof(VS_Computer_Show);
    public const string VS_Computer_Carrom_Click = nameof(VS_Computer_Carrom_Click);
    public const string VS_Computer_Freestyle_Click = nameof(VS_Computer_Freestyle_Click);
    public const string VS_Computer_Easy_Click = nameof(VS_Computer_Easy_Click);
    public const string VS_Computer_Mudium_Click = nameof(VS_Computer_Mudium_Click);
    public const string VS_Computer_Hard_Click = nameof(VS_Computer_Hard_Click);
    public const string VS_Computer_Play_Click = nameof(VS_Computer_Play_Click);
    public const string VS_Computer_ReturnToHomePage_Click = nameof(VS_Computer_ReturnToHomePage_Click);
    public const string VS_Friends_Show = nameof(VS_Friends_Show);
    public const string VS_Friends_Carrom_Click = nameof(VS_Friends_Carrom_Click);
    public const string VS_Friends_Freestyle_Click = nameof(VS_Friends_Freestyle_Click);
    /// <summary>
    /// The final digit is fixed text and not a placeholder, so this goes to the OnEvent without a
    /// number. A third name of this sort would need a constant of its own.
    /// </summary>
    public const string EditName_Click1 = nameof(EditName_Click1);
    public const string EditName_Click2 = nameof(EditName_Click2);
    public const string VS_Friends_Play_Click = nameof(VS_Friends_Play_Click);
    public const string VS_Friends_ReturnToHomePage_Click = nameof(VS_Friends_ReturnToHomePage_Click);

    // In-game, computer match
    public const string VS_Computer_Game_Show = nameof(VS_Computer_Game_Show);
    public const string Options_Click = nameof(Options_Click);
    public const string ExitPopup_Click = nameof(ExitPopup_Click);
    public const string SettingPopup_Click = nameof(SettingPopup_Click);
    public const string ExitPopup_Show = nameof(ExitPopup_Show);
    public const string SettingPopup_Show = nameof(SettingPopup_Show);
    public const string Exit_Click = nameof(Exit_Click);
    public const string Continue_Click = nameof(Continue_Click);
    public const string SettingPopupClosure_Click = nameof(SettingPopupClosure_Click);
    public const string ExitPopupClosure_Click = nameof(ExitPopupClosure_Click);
    public const string Props_Click = nameof(Props_Click);
    public const string FingerOfGod_Click = nameof(FingerOfGod_Click);
    public const string LubricatingPowder_Click = nameof(LubricatingPowder_Click);
    public const string AuxiliaryLine_Click = nameof(AuxiliaryLine_Click);
    public const string EnterTheItemShop_Click = nameof(EnterTheItemShop_Click);

    // Prop shop
    public const string EnterTheItemShop_Show = nameof(EnterTheItemShop_Show);
    public const string Get_Click = nameof(Get_Click);
    public const string PropsPackage_Click = nameof(PropsPackage_Click);
    /// <summary>
    /// As in the two names below, the number is joined straight to "Click", so 1 gives
    /// "Buy_FingerOfGod_Click1". The prop is part of the fixed text, so a new prop needs a new
    /// template.
    /// </summary>
    public const string Buy_FingerOfGod_ClickX = "Buy_FingerOfGod_Click{0}";
    public const string Buy_LubricatingPowder_ClickX = "Buy_LubricatingPowder_Click{0}";
    public const string Buy_AuxiliaryLine_ClickX = "Buy_AuxiliaryLine_Click{0}";
    /// <summary>
    /// The 1 sets the shop's back button apart from BackToPrevious_Click, which is listed with the
    /// daily features.
    /// </summary>
    public const string BackToPrevious_Click1 = nameof(BackToPrevious_Click1);

    // Results, computer match
    public const string VS_Computer_VictorySettlement_Show = nameof(VS_Computer_VictorySettlement_Show);
    public const string VS_Computer_FailedToSettle_Show = nameof(VS_Computer_FailedToSettle_Show);
    public const string VS_Computer_DrawSettlement_Show = nameof(VS_Computer_DrawSettlement_Show);
    public const string VictorySettlement_ReturnToHomePage_Click = nameof(VictorySettlement_ReturnToHomePage_Click);
    public const string VictorySettlement_restart_Click = nameof(VictorySettlement_restart_Click);
    public const string FailedToSettle_ReturnToHomePage_Click = nameof(FailedToSettle_ReturnToHomePage_Click);
    public const string FailedToSettle_restart_Click = nameof(FailedToSettle_restart_Click);
    public const string DrawSettlement_ReturnToHomePage_Click = nameof(DrawSettlement_ReturnToHomePage_Click);
    public const string DrawSettlement_restart_Click = nameof(DrawSettlement_restart_Click);

    // In-game and results, two-player match
    public const string VS_Friends_Game_Show = nameof(VS_Friends_Game_Show);
    /// <summary>
    /// The closing 1 marks the two-player match, since Options_Click without it is the computer
    /// match's event. Dropping the digit, or sending the wrong one of the pair, would add the two
    /// modes together under one name.
    /// </summary>
    public const string Options_Click1 = nameof(Options_Click1);
    public const string ExitPopup_Click1 = nameof(ExitPopup_Click1);
    public const string SettingPopup_Click1 = nameof(SettingPopup_Click1);
    public const string ExitPopup_Show1 = nameof(ExitPopup_Show1);
    public const string SettingPopup_Show1 = nameof(SettingPopup_Show1);
    public const string Exit_Click1 = nameof(Exit_Click1);
    public const string Continue_Click1 = nameof(Continue_Click1);
    public const string SettingPopupClosure_Click1 = nameof(SettingPopupClosure_Click1);
    public const string ExitPopupClosure_Click1 = nameof(ExitPopupClosure_Click1);
    /// <summary>
    /// The VS_Friends_ prefix already tells the mode, so the Show names here need no digit. The
    /// button names that follow carry no mode in their prefix and rely on the closing 1.
    /// </summary>
    public const string VS_Friends_VictorySettlement_Show = nameof(VS_Friends_VictorySettlement_Show);
    public const string VS_Friends_FailedToSettle_Show = nameof(VS_Friends_FailedToSettle_Show);
    public const string VS_Friends_DrawSettlement_Show = nameof(VS_Friends_DrawSettlement_Show);
    public const string VictorySettlement_ReturnToHomePage_Click1 = nameof(VictorySettlement_ReturnToHomePage_Click1);
    public const string VictorySettlement_restart_Click1 = nameof(VictorySettlement_restart_Click1);
    public const string FailedToSettle_ReturnToHomePage_Click1 = nameof(FailedToSettle_ReturnToHomePage_Click1);
    public const string FailedToSettle_restart_Click1 = nameof(FailedToSettle_restart_Click1);
    public const string DrawSettlement_ReturnToHomePage_Click1 = nameof(DrawSettlement_ReturnToHomePage_Click1);
    public const string DrawSettlement_restart_Click1 = nameof(DrawSettlement_restart_Click1);

    // Reward pop-up
    public const string GetCoins_Show = nameof(GetCoins_Show);
    /// <summary>
    /// The digit ties a button to the reward shown: 1 goes with GetCoins_Show, 2 with
    /// Get_FingerOfGod_Show, 3 with the lubricating powder and 4 with Get_AuxiliaryLine_Show. It is
    /// fixed text, so each reward has its own four button names.
    /// </summary>
    public const string OK_Click1 = nameof(OK_Click1);
    public const string Ads_Double_Click1 = nameof(Ads_Double_Click1);
    /// <summary>
    /// Only the "d" in "Doubled" separates this from the name above. Both compile anywhere, so a
    /// mix-up shows only in the event data.
    /// </summary>
    public const string Ads_Doubled_Click1 = nameof(Ads_Doubled_Click1);
    public const string Doubled_OK_Click1 = nameof(Doubled_OK_Click1);
    public const string Get_FingerOfGod_Show = nameof(Get_FingerOfGod_Show);
    public const string OK_Click2 = nameof(OK_Click2);
    public const string Ads_Double_Click2 = nameof(Ads_Double_Click2);
    public const string Ads_Doubled_Click2 = nameof(Ads_Doubled_Click2);
    public const string Doubled_OK_Click2 = nameof(Doubled_OK_Click2);
    public const string Get_LubricatingPowdeShow = nameof(Get_LubricatingPowdeShow);
    public const string OK_Click3 = nameof(OK_Click3);
    public const string Ads_Double_Click3 = nameof(Ads_Double_Click3);
    public const string Ads_Doubled_Click3 = nameof(Ads_Doubled_Click3);
    public const string Doubled_OK_Click3 = nameof(Doubled_OK_Click3);
    public const string Get_AuxiliaryLine_Show = nameof(Get_AuxiliaryLine_Show);
    public const string OK_Click4 = nameof(OK_Click4);
    public const string Ads_Double_Click4 = nameof(Ads_Double_Click4);
    public const string Ads_Doubled_Click4 = nameof(Ads_Doubled_Click4);
    public const string Doubled_OK_Click4 = nameof(Doubled_OK_Click4);

    // Advertising and counters
    public const string Ads_jiliAdCount = nameof(Ads_jiliAdCount);
    public const string Ads_chapinAdCount = nameof(Ads_chapinAdCount);
    public const string Ads_jiliAdSuccessfulCount = nameof(Ads_jiliAdSuccessfulCount);
    public const string Ads_chapinAdSuccessfulCount = nameof(Ads_chapinAdSuccessfulCount);
    /// <summary>
    /// Sent by StatManger.OpenGameRetention when the run of launch days reaches 2, so it counts the
    /// run and not the days since the install. A new save starts at 1 and a broken run goes back to
    /// 1, so a player can send this more than once.
    /// </summary>
    public const string D2_retention = "d2_retention";
    /// <summary>
    /// Runs of 3 and 4 days send nothing; the run has to reach 5 unbroken.
    /// </summary>
    public const string D5_retention = "d5_retention";
    /// <summary>
    /// The last retention step: a run of 8 or more days matches no case in RetentionEventOf and
    /// sends nothing.
    /// </summary>
    public const string D7_retention = "d7_retention";
    /// <summary>
    /// GamePlayStatTime fills in whole minutes, from 10 to 120 in tens. 600 seconds gives
    /// "Game_Play10mins", 601 leaves a remainder and sends nothing, and 7,800 is minute 130, past
    /// the limit. A caller whose count skips the exact second loses that milestone.
    /// </summary>
    public const string Game_PlayXmins = "Game_Play{0}mins";
    /// <summary>
    /// Sent only in the first 24 hours after the install, for counts up to 20 that exceed the saved
    /// StageInBy24. It follows Game_end_X, and by then the waiting parameters have been used up by
    /// PlayGameCount.
    /// </summary>
    public const string Game_end_X_tf = "game_end_{0}_tf";
    /// <summary>
    /// Sent when the count, at most 20, exceeds the saved Stage, so a repeated count is not
    /// reported twice until NewDayInit clears Stage. A jump from 2 to 5 sends only "game_end_5".
    /// </summary>
    public const string Game_end_X = "game_end_{0}";
    /// <summary>
    /// Its counter runs from the install and is not cleared by a new day alone. If NewDayInit(true)
    /// runs between the fourth and fifth interstitial, the fifth sends "int_show_1" and, while
    /// still within 24 hours, "int_show_5_in24hours".
    /// </summary>
    public const string Int_show_X_in24hours = "int_show_{0}_in24hours";
    /// <summary>
    /// The number is the day's count of interstitials, reported from 1 to 10. The eleventh still
    /// raises the saved counter but sends nothing.
    /// </summary>
    public const string Int_show_X = "int_show_{0}";
    /// <summary>
    /// Follows the same limits as the interstitial name, ten shows and 24 hours from the install,
    /// but on the separate counter ShowRewardCountBy24.
    /// </summary>
    public const string Rv_show_X_in24hours = "rv_show_{0}_in24hours";
    /// <summary>
    /// Numbered by StatRewardADShow from the day's rewarded videos, up to 10. It is sent before the
    /// 24-hour name, so parameters that were waiting go out with this one while it is within the
    /// limit.
    /// </summary>
    public const string Rv_show_X = "rv_show_{0}";
    /// <summary>
    /// Sent first for every count given to StatGameCount, ahead of the limit of 20: a count of 25
    /// sends "PlayGameCount_25" and nothing else. The identifier has no X to hint at the
    /// placeholder, yet the number is needed.
    /// </summary>
    public const string PlayGameCount = "PlayGameCount_{0}";
    public const string PlayerRounds = nameof(PlayerRounds);

    // Prop offer
    public const string AutoAD_Prop_Appear = nameof(AutoAD_Prop_Appear);
    public const string AutoAD_Prop_Skip = nameof(AutoAD_Prop_Skip);
    public const string AutoAD_Prop_Play = nameof(AutoAD_Prop_Play);
    public const string AutoAD_Prop_Success = nameof(AutoAD_Prop_Success);

    // Stage selection and retry
    public const string Trick_Select_Show = nameof(Trick_Select_Show);
    public const string Trick_Select = nameof(Trick_Select);
    public const string Trick_Select_GoldCoinPlus = nameof(Trick_Select_GoldCoinPlus);
    public const string Trick_Select_Guide = nameof(Trick_Select_Guide);
    public const string Trick_Select_Box = nameof(Trick_Select_Box);
    public const string Trick_Select_Back = nameof(Trick_Select_Back);
    public const string Rechallenge_Show = nameof(Rechallenge_Show);
    public const string Rechallenge_Free = nameof(Rechallenge_Free);
    public const string Ads_Rechallenge_Click = nameof(Ads_Rechallenge_Click);
    public const string Ads_Rechallenge_Success = nameof(Ads_Rechallenge_Success);
    public const string Rechallenge_GoldRetry_Gold = nameof(Rechallenge_GoldRetry_Gold);
    public const string Rechallenge_Back = nameof(Rechallenge_Back);
    public const string Rechallenge_AfterGoldDeficiency_AdsRetry = nameof(Rechallenge_AfterGoldDeficiency_AdsRetry);
    public const string Rechallenge_AfterGoldDeficiency_Back = nameof(Rechallenge_AfterGoldDeficiency_Back);
    public const string Rechallenge_GoldRetry_GoldDeficiency = nameof(Rechallenge_GoldRetry_GoldDeficiency);

    // In-game, stage
    public const string TrickGame_Show = nameof(TrickGame_Show);
    /// <summary>
    /// The third name for opening the options, beside Options_Click and Options_Click1. Stages are
    /// told apart by the TrickGame_ prefix and not by a digit.
    /// </summary>
    public const string TrickGame_Options_Click = nameof(TrickGame_Options_Click);
    public const string TrickGame_ExitPopup_Click = nameof(TrickGame_ExitPopup_Click);
    public const string TrickGame_SettingPopup_Click = nameof(TrickGame_SettingPopup_Click);
    public const string TrickGame_ExitPopup_Show = nameof(TrickGame_ExitPopup_Show);
    public const string TrickGame_SettingPopup_Show = nameof(TrickGame_SettingPopup_Show);
    public const string TrickGame_Exit_Click = nameof(TrickGame_Exit_Click);
    /// <summary>
    /// "Ads_" comes before the screen's name, so a search by the prefix TrickGame_ misses this
    /// event and its Success.
    /// </summary>
    public const string Ads_TrickGame_Click = nameof(Ads_TrickGame_Click);
    public const string Ads_TrickGame_Success = nameof(Ads_TrickGame_Success);
    public const string TrickGame_Continue_Click = nameof(TrickGame_Continue_Click);
    public const string TrickGame_SettingPopupClosure_Click = nameof(TrickGame_SettingPopupClosure_Click);
    public const string TrickGame_ExitPopupClosure_Click = nameof(TrickGame_ExitPopupClosure_Click);
    public const string TrickGame_Props_Click = nameof(TrickGame_Props_Click);
    public const string TrickGame_FingerOfGod_Click = nameof(TrickGame_FingerOfGod_Click);
    public const string TrickGame_LubricatingPowder_Click = nameof(TrickGame_LubricatingPowder_Click);
    public const string TrickGame_AuxiliaryLine_Click = nameof(TrickGame_AuxiliaryLine_Click);
    /// <summary>
    /// The 3 is part of the fixed name, so this is sent without a number.
    /// </summary>
    public const string TrickGame_Star3_Balls = nameof(TrickGame_Star3_Balls);
    public const string TrickGame_EnterTheItemShop_Click = nameof(TrickGame_EnterTheItemShop_Click);

    // Stage results
    public const string TrickSuccess_Show = nameof(TrickSuccess_Show);
    public const string TrickSuccess_star_First = nameof(TrickSuccess_star_First);
    public const string TrickSuccess_star_Num = nameof(TrickSuccess_star_Num);
    public const string TrickSuccess_Back = nameof(TrickSuccess_Back);
    public const string Ads_TrickSuccess_Click = nameof(Ads_TrickSuccess_Click);
    public const string Ads_TrickSuccess_Success = nameof(Ads_TrickSuccess_Success);
    public const string TrickSuccess_NextLevel = nameof(TrickSuccess_NextLevel);
    public const string TrickFail_Show = nameof(TrickFail_Show);
    public const string TrickFail_Fail_First = nameof(TrickFail_Fail_First);
    public const string TrickFail_Back = nameof(TrickFail_Back);
    public const string Ads_TrickFail_Click = nameof(Ads_TrickFail_Click);
    public const string Ads_TrickFail_Success = nameof(Ads_TrickFail_Success);
    /// <summary>
    /// The gold and shortage events here repeat the four Rechallenge_ ones under another prefix. A
    /// total over both screens has to add the two sets, and a step added to one may be wanted in
    /// the other.
    /// </summary>
    public const string TrickFail_GoldRetry_Gold = nameof(TrickFail_GoldRetry_Gold);
    public const string TrickFail_AfterGoldDeficiency_AdsRetry = nameof(TrickFail_AfterGoldDeficiency_AdsRetry);
    public const string TrickFail_AfterGoldDeficiency_Back = nameof(TrickFail_AfterGoldDeficiency_Back);
    public const string TrickFail_GoldRetry_GoldDeficiency = nameof(TrickFail_GoldRetry_GoldDeficiency);

    // Level-up and chests
    public const string LevelUp_Show = nameof(LevelUp_Show);
    public const string LevelUp_Show_BeforeTrickSuccess = nameof(LevelUp_Show_BeforeTrickSuccess);
    public const string LevelUp_Show_AfterComputer = nameof(LevelUp_Show_AfterComputer);
    public const string LevelUp_Level = nameof(LevelUp_Level);
    public const string OpenBox_Show = nameof(OpenBox_Show);
    public const string Ads_OpenBoxLevel_Click = nameof(Ads_OpenBoxLevel_Click);
    public const string Ads_OpenBoxLevel_Success = nameof(Ads_OpenBoxLevel_Success);
    /// <summary>
    /// The claim that goes with the Ads_OpenBoxLevel_ pair, though its words are split differently:
    /// a search for "OpenBoxLevel" does not find it. OpenBox_OpenBox_Claim stands in the same way
    /// beside the Ads_OpenBox_ pair.
    /// </summary>
    public const string OpenBox_BoxLevel_Claim = nameof(OpenBox_BoxLevel_Claim);
    public const string Ads_OpenBox_Click = nameof(Ads_OpenBox_Click);
    public const string Ads_OpenBox_Success = nameof(Ads_OpenBox_Success);
    public const string OpenBox_OpenBox_Claim = nameof(OpenBox_OpenBox_Claim);
}
