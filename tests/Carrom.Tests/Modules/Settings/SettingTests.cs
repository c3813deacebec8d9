namespace Carrom.Tests.Modules.Settings;

public sealed class SettingTests : ModuleTest
{
    private List<string> Writes => Bench.Storage.Writes;

    [Fact]
    public void What_changes_in_a_frame_is_saved_once_together_with_the_records_that_join_in()
    {
        Modules.Setting.Saving += () => Modules.Setting.SetString("record", "late");
        Modules.Setting.SetInt("a", 1);
        Modules.Setting.Save();
        Modules.Setting.SetInt("b", 2);
        Assert.Empty(Writes);

        Bench.Frames(3);

        Assert.Equal(["a=1 b=2 record=late"], Writes);
    }

    [Fact]
    public void A_failed_save_is_left_to_the_storage_to_try_again_and_a_later_change_is_asked_for_once()
    {
        Bench.Storage.IsDiskFull = true;
        Modules.Setting.SetInt("a", 1);
        Bench.Wait(10);
        Assert.Single(Writes);

        Modules.Setting.SetInt("a", 2);
        Bench.Wait(1);

        Assert.Equal(["a=1", "a=2"], Writes);
    }

    [Fact]
    public void Changes_do_not_wait_for_a_frame_that_will_not_come()
    {
        Modules.Setting.SetInt("a", 1);
        Bench.World.SetSuspended(true);
        Modules.Setting.SetInt("a", 2);
        Bench.World.SetSuspended(false);
        Bench.World.Dispose();
        Modules.Setting.SetInt("a", 3);

        Assert.Equal(["a=1", "a=2", "flush", "a=3", "flush"], Writes);
    }
}
