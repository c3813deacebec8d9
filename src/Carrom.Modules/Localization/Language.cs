namespace Carrom.Modules.Localization;

/// <summary>The languages that can be told apart. Settings and folders know them by these names.</summary>
public enum Language
{
    Unspecified = 0,
    ChineseSimplified = 8,
    ChineseTraditional = 9,
    English = 14,
    French = 15,
    Japanese = 27,
    Korean = 28,
    PortuguesePortugal = 29,
}
