using Carrom.Game.Data.Languages;
using Carrom.Game.Forms;
using static Carrom.Framework.Core.Helpers.StringUtils;

namespace Carrom.Game.Startup;

/// <summary>A dialog of the version check or the update. There is no playing without them, so both buttons go on.</summary>
/// <remarks>
/// Its words are here, in English and in Hindi, because these dialogs come before the dictionaries load, and a dictionary may
/// be what is being updated.
/// </remarks>
public sealed record UpdateDialog(UpdateDialog.Words Message, UpdateDialog.Words Confirm, bool HasCancel = true)
{
    private static readonly Words Retry = new("Try again", "फिर कोशिश करें");
    private static readonly Words Cancel = new("Cancel", "रद्द करें");

    public static UpdateDialog NoNetwork { get; } = new(
        new("You are not connected to the internet. Check your connection and try again.",
            "आप इंटरनेट से जुड़े नहीं हैं। अपना कनेक्शन जाँचें और फिर कोशिश करें।"),
        Retry);

    public static UpdateDialog BuildInfoFailed { get; } = new(
        new("The game server could not be reached. Please try again.",
            "गेम सर्वर से संपर्क नहीं हो पाया। कृपया फिर कोशिश करें।"),
        Retry);

    public static UpdateDialog VersionFileUnreadable { get; } = new(
        new("The update server sent an answer that the game cannot read. Please try again.",
            "अपडेट सर्वर का जवाब गेम पढ़ नहीं पाया। कृपया फिर कोशिश करें।"),
        Retry);

    public static UpdateDialog VersionFileFailed { get; } = new(
        new("The game could not check for updates. Please try again.",
            "गेम अपडेट की जाँच नहीं कर पाया। कृपया फिर कोशिश करें।"),
        Retry);

    public static UpdateDialog VersionListFailed { get; } = new(
        new("The list of new files could not be fetched. Please try again.",
            "नई फ़ाइलों की सूची नहीं मिल पाई। कृपया फिर कोशिश करें।"),
        Retry);

    public static UpdateDialog ForcedUpdate { get; } = new(
        new("A new version of Carrom is out. Download it to keep playing.",
            "कैरम का नया वर्ज़न आ गया है। खेलते रहने के लिए इसे डाउनलोड करें।"),
        new("Download", "डाउनलोड करें"),
        HasCancel: false);

    public static UpdateDialog PoorNetwork { get; } = new(
        new("The connection is too weak to download the update. Please try again.",
            "कनेक्शन कमज़ोर है, इसलिए अपडेट डाउनलोड नहीं हो पाया। कृपया फिर कोशिश करें।"),
        Retry);

    /// <summary>Whether the player speaks Hindi; English is for every other setting, and for none.</summary>
    private static bool IsHindi => GameEntry.Localization.Language == SettingManager.Hindi;

    /// <summary>Asks before an update that is large to download or to keep.</summary>
    public static UpdateDialog LargeUpdate(long packedLength, long plainLength)
    {
        var (packed, plain) = (GetLengthString(packedLength), GetLengthString(plainLength));
        return new(
            new($"An update is ready: {packed} to download, {plain} on your device. Update to play on.",
                $"नया अपडेट तैयार है: {packed} डाउनलोड होगा, डिवाइस पर {plain} जगह लेगा। खेलने के लिए अपडेट करें।"),
            new("Update", "अपडेट करें"),
            HasCancel: false);
    }

    public void Show(Action pressed)
    {
        if (HasCancel)
        {
            MainUIManger.ShowDoubleConfirmForm(Message.Text, _ => pressed(), Confirm.Text, Cancel.Text);
        }
        else
        {
            MainUIManger.ShowSingleConfirmForm(Message.Text, _ => pressed(), Confirm.Text);
        }
    }

    /// <summary>What the dialog says, in both of the game's languages.</summary>
    public readonly record struct Words(string English, string Hindi)
    {
        public string Text => IsHindi ? Hindi : English;
    }
}
