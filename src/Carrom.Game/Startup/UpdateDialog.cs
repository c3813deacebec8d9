using Carrom.Game.Forms;

namespace Carrom.Game.Startup;

/// <summary>A dialog of the version check or the update. There is no playing without them, so both buttons go on.</summary>
public sealed record UpdateDialog(string Message, string Confirm, bool HasCancel = true)
{
    private const string Retry = "重试";
    private const string NoVersionFile = "网络错误，获取资源配置失败";

    public static UpdateDialog NoNetwork { get; } = new("联网失败，请检查网络连接", Retry);

    public static UpdateDialog BuildInfoFailed { get; } = new("网络错误，获取更新配置失败", Retry);

    public static UpdateDialog VersionFileUnreadable { get; } = new(NoVersionFile, Retry);

    public static UpdateDialog VersionFileFailed { get; } = new(NoVersionFile, "重试!!");

    public static UpdateDialog VersionListFailed { get; } = new("网络错误，获取资源列表失败", "重试!");

    public static UpdateDialog ForcedUpdate { get; } = new("游戏有更新，请前往下载新版本", "前往", HasCancel: false);

    public static UpdateDialog LargeUpdate { get; } =
        new("检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。", "更新", HasCancel: false);

    public static UpdateDialog PoorNetwork { get; } = new("网络状态不佳", Retry);

    public void Show(Action pressed)
    {
        if (HasCancel)
        {
            MainUIManger.ShowDoubleConfirmForm(Message, _ => pressed(), Confirm, "取消");
        }
        else
        {
            MainUIManger.ShowSingleConfirmForm(Message, _ => pressed(), Confirm);
        }
    }
}
