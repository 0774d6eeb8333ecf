using Swarmline.Game.Enemies;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Enemies;

public class StationTests
{
    private static Station Station => GameHost.Gameplay.Station!;

    private static TestHost Started()
    {
        var host = GameHost.Boot();
        GameHost.Enemies.Spawner!.stop = true;
        GameHost.StartLevelSkippingLottery(host);
        return host;
    }

    // Hit points come from the armor track at the saved level; an upgrade counts from the next level start.
    [Fact]
    public void Hit_points_come_from_the_armor_track_at_each_level_start()
    {
        using var host = Started();
        Assert.Equal(250f, Station.MaxHp);
        Assert.Equal(250f, Station.Hp);

        Saves.Data.StationArmorLvl = 10;
        Assert.Equal(250f, Station.MaxHp);
        GameHost.Game.StartLevel();
        Assert.Equal(1000f, Station.MaxHp);
        Assert.Equal(1000f, Station.Hp);
    }

    // A hit that leaves exactly 0 hit points does not destroy the station; the next one does and fails the level.
    [Fact]
    public void Exactly_zero_hit_points_holds_and_the_next_hit_destroys()
    {
        using var host = Started();
        Station.Damageable!.TakeDamage(250f, null);
        Assert.Equal(0f, Station.Hp);
        Assert.False(GameHost.Game.IsLevelFailed);
        Assert.True(Station.view!.ActiveSelf);

        Station.Damageable.TakeDamage(1f, null);

        Assert.True(GameHost.Game.IsLevelFailed);
        Assert.False(Station.view.ActiveSelf);
        Assert.True(Station.explosionFx!.ActiveSelf);
    }

    // The level fails as the station falls, but its window waits for the blast: the same real time at any speed.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_failed_window_waits_for_the_blast_in_real_time(int speedUps)
    {
        using var host = Started();
        for (var i = 0; i < speedUps; i++)
        {
            GameHost.Game.SpeedUp();
        }

        var window = Menu.Windows.LevelFailed!;
        Station.Damageable!.TakeDamage(Station.MaxHp + 1f, null);
        Assert.True(GameHost.Game.IsLevelFailed);

        host.StepSeconds(Station.FailedWindowDelay - 0.1f);
        Assert.False(window.Opened);
        Assert.True(Station.explosionFx!.ActiveSelf);

        host.StepSeconds(0.2f);
        Assert.True(window.Opened);
        Assert.True(GameHost.Game.IsPaused);
    }

    // A level started again while the blast plays opens no stale failed window over the new one.
    [Fact]
    public void A_restart_during_the_blast_opens_no_failed_window()
    {
        using var host = Started();
        Station.Damageable!.TakeDamage(Station.MaxHp + 1f, null);
        GameHost.StartLevelSkippingLottery(host);

        host.StepSeconds(Station.FailedWindowDelay + 0.5f);

        Assert.False(Menu.Windows.LevelFailed!.Opened);
        Assert.False(GameHost.Game.IsLevelFailed);
        Assert.True(Station.view!.ActiveSelf);
    }

    // A completed level cannot be lost: hits then do not count.
    [Fact]
    public void Hits_after_completion_are_ignored()
    {
        using var host = Started();
        var total = GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount;
        GameHost.SpawnAndKill(host, total);
        Assert.True(GameHost.Game.IsLevelCompleted);

        Station.TakeDamage(1000f, null);

        Assert.Equal(250f, Station.Hp);
        Assert.False(GameHost.Game.IsLevelFailed);
    }

    // The bar follows at 0.1 of its length per second of game time: ten seconds from full to empty, however fast the hit points fell.
    // The hit leaves exactly nothing, which the station survives, so no lost level pauses the game.
    [Fact]
    public void The_bar_takes_ten_seconds_to_fall_from_full_to_empty()
    {
        using var host = Started();
        var slider = Station.hpBar.Slider!;
        Station.TakeDamage(Station.MaxHp, null);

        host.StepSeconds(5f);
        Assert.Equal(0.5f, slider.Value, 2);
        host.StepSeconds(4.9f);
        Assert.True(slider.Value > 0f);
        host.StepSeconds(0.2f);
        Assert.Equal(0f, slider.Value);
    }

    // The label shows "hp/max" with both rounded to the nearest integer, halves to even; a destroyed station reads 0.
    [Theory]
    [InlineData(0.5f, "250/250")]
    [InlineData(-0.5f, "250/250")]
    [InlineData(-1.5f, "252/250")]
    [InlineData(250f, "0/250")]
    [InlineData(251f, "0/250")]
    [InlineData(264f, "0/250")]
    public void Label_rounds_halves_to_even(float damage, string label)
    {
        using var host = Started();
        Station.TakeDamage(damage, null);
        host.Step();

        Assert.Equal(label, Station.hpBar.Text!.Value);
    }

    // A new maximum at the next level start shows in the label, hit or not.
    [Fact]
    public void Label_follows_a_new_maximum()
    {
        using var host = Started();
        Station.TakeDamage(10f, null);
        host.Step();
        Assert.Equal("240/250", Station.hpBar.Text!.Value);

        Saves.Data.StationArmorLvl = 10;
        GameHost.Game.StartLevel();
        host.Step();
        Assert.Equal("1000/1000", Station.hpBar.Text!.Value);
        Station.TakeDamage(1f, null);
        host.Step();
        Assert.Equal("999/1000", Station.hpBar.Text!.Value);
    }

    // The bar is refilled and shown half a second after each level start.
    [Fact]
    public void The_bar_refills_and_shows_after_half_a_second()
    {
        using var host = Started();
        Station.TakeDamage(100f, null);
        host.StepSeconds(2f);
        var group = ((SwitchAlpha)Station.hpBar.Switcher!).canvasGroup!;

        GameHost.Game.StartLevel();
        Assert.Equal(1f, Station.hpBar.Slider!.Value);
        Assert.Equal(0f, group.Alpha);
        host.StepSeconds(0.45f);
        Assert.Equal(0f, group.Alpha);
        host.StepSeconds(0.45f);
        Assert.Equal(1f, group.Alpha);
    }
}
