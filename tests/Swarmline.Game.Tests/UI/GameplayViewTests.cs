using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class GameplayViewTests
{
    private static GameplayView View => Interface.Instance!.Gameplay!;

    private static T Piece<T>() where T : class => View.GetComponentInChildren<T>(includeInactive: true)!;

    private static TestHost Playing(int gameLevel = 0)
    {
        var host = GameHost.Boot();
        Saves.Data.GameLevel = gameLevel;
        GameHost.Enemies.Spawner!.stop = true;
        GameHost.StartLevelSkippingLottery(host);
        return host;
    }

    // The hand slides in first; only then does it open the lottery for its first slot, so the
    // level's first lottery does not cover a view still arriving.
    [Fact]
    public void The_lottery_opens_once_the_hand_has_slid_in()
    {
        using var host = GameHost.Boot();
        GameHost.Game.StartLevel();

        Assert.True(View.Opened);
        Assert.False(GameHost.Lottery.Opened);
        host.StepSeconds(GameplayView.HandShowDelay);
        Assert.False(GameHost.Lottery.Opened);
        Assert.True(host.StepUntil(() => GameHost.Lottery.Opened, 60));
        Assert.False(View.cardsRosterSwitcher!.CurrentTween.IsActive);
    }

    // A hand that slides in while the game is paused (the settings are open) waits for play to
    // resume before it opens the lottery; a level that ended before it slid in opens none.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_fills_only_in_a_running_level(bool ends)
    {
        using var host = GameHost.Boot();
        GameHost.Game.StartLevel();
        GameHost.Game.SetPause(true);
        if (ends)
        {
            GameHost.SpawnAndKill(host, GameHost.Gameplay.CurrentLevel!.TotalEnemiesAmount);
        }

        host.StepSeconds(GameplayView.HandShowDelay + View.cardsRosterSwitcher!.TransitionTIme + 0.2f);
        Assert.False(GameHost.Lottery.Opened);

        GameHost.Game.SetPause(false);
        host.Step(2);
        Assert.Equal(!ends, GameHost.Lottery.Opened);
    }

    // Below four completed levels a click shows the hint and leaves the speed alone; from four on
    // each click steps the cycle and the label reads x1.5, x2, then x1 again.
    [Theory]
    [InlineData(3, new[] { "x1", "x1", "x1" }, new[] { 1f, 1f, 1f })]
    [InlineData(4, new[] { "x1.5", "x2", "x1" }, new[] { 1.25f, 1.5f, 1f })]
    public void The_speed_button_is_locked_below_level_four_and_cycles_from_it(int gameLevel, string[] labels, float[] speeds)
    {
        using var host = Playing(gameLevel);
        var speed = Piece<SpeedButton>();
        Assert.Equal("x1", speed.speedTxt!.Value);
        Assert.Equal(gameLevel < SpeedButton.UnlockLevel, speed.lockedLook!.Enabled);

        for (var i = 0; i < labels.Length; i++)
        {
            Lottery.Tap(host, speed.button!);

            Assert.Equal(labels[i], speed.speedTxt.Value);
            Assert.Equal(speeds[i], GameHost.Game.CurrentSpeedMult);
            Assert.Equal(speeds[i], host.World.Clock.TimeScale);
            Assert.Equal(gameLevel < SpeedButton.UnlockLevel, speed.scaleSwitcher!.IsOpen);
        }
    }

    // The gear in the top row opens the settings over the paused level.
    [Fact]
    public void The_settings_button_opens_the_settings_and_pauses()
    {
        using var host = Playing();

        Lottery.Tap(host, View.settingsButton!);

        Assert.True(Interface.Instance!.Windows.Settings!.Opened);
        Assert.True(GameHost.Game.IsPaused);
        Assert.Equal(0f, host.World.Clock.TimeScale);
    }

    // The hint pops up at once and fades a little later; it blocks nothing under it.
    [Fact]
    public void The_locked_hint_pops_up_then_fades()
    {
        using var host = Playing(3);
        var speed = Piece<SpeedButton>();

        speed.OnBtnClick();
        host.StepSeconds(speed.scaleSwitcher!.transitionTime + 0.05f);
        Assert.Equal(1f, speed.scaleSwitcher.Transform.LocalScale.X, 3);
        Assert.False(speed.alphaSwitcher!.IsOpen);
        host.StepSeconds(SpeedButton.HintFadeDelay + speed.alphaSwitcher.transitionTime + 0.05f);
        Assert.Equal(0f, speed.alphaSwitcher.canvasGroup!.Alpha, 3);
    }

    // The flash after a surviving hit is 0.5 − 0.49 × the share of health left; a second hit while
    // it fades neither restarts nor strengthens it, and once it has faded the next hit flashes anew.
    [Fact]
    public void The_damage_flash_follows_the_health_left_and_is_not_restarted_while_it_fades()
    {
        using var host = Playing();
        var station = GameHost.Gameplay.Station!;
        var overlay = View._damageOverlay!;

        station.TakeDamage(station.MaxHp * 0.5f, null);
        Assert.Equal(0.5f - 0.49f * 0.5f, overlay.Color.A, 4);
        host.StepSeconds(0.2f);
        var fading = overlay.Color.A;
        Assert.InRange(fading, 0.01f, 0.5f - 0.49f * 0.5f - 0.01f);

        station.TakeDamage(station.MaxHp * 0.4f, null);
        Assert.Equal(fading, overlay.Color.A, 4);
        host.StepSeconds(GameplayView.DamageFadeTime);
        Assert.Equal(0f, overlay.Color.A, 4);

        station.TakeDamage(1f, null);
        Assert.Equal(0.5f - 0.49f * (station.Hp / station.MaxHp), overlay.Color.A, 4);
    }

    [Theory]
    [InlineData(1f, 0.01f)]
    [InlineData(2f, 0.01f)]
    [InlineData(0f, 0.5f)]
    [InlineData(-0.3f, 0.5f)]
    public void The_flash_strength_by_share_of_health(float share, float alpha)
    {
        using var host = Playing();

        View.ShowDamageEffect(share);

        Assert.Equal(alpha, View._damageOverlay!.Color.A, 4);
    }

    // Coins pulse the coin icon on real time, so a gain while paused still shows; crystals never do.
    [Theory]
    [InlineData(CurrencyManager.CurrencyType.Coins, true)]
    [InlineData(CurrencyManager.CurrencyType.Crystals, false)]
    public void A_currency_gain_while_paused_pulses_the_coin_only_for_coins(CurrencyManager.CurrencyType type, bool pulses)
    {
        using var host = Playing();
        host.StepSeconds(0.5f);
        var coin = View.coin!.Transform;
        Assert.Equal(1f, coin.LocalScale.X, 3);
        GameHost.Game.SetPause(true);

        (type == CurrencyManager.CurrencyType.Coins ? CurrencyManager.Coins : CurrencyManager.Crystals).Add(5);
        var largest = 1f;
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            largest = System.MathF.Max(largest, coin.LocalScale.X);
        }

        Assert.Equal(pulses ? GameplayView.CoinPulseScale : 1f, largest, 1);
        Assert.Equal(1f, coin.LocalScale.X, 3);
    }

    // Each holder shows its own currency in the money format, whichever currency changed.
    [Fact]
    public void Currency_holders_show_their_own_currency()
    {
        using var host = Playing();
        var holders = View.GetComponentsInChildren<CurrencyHolder>(includeInactive: true);
        CurrencyManager.Coins.Add(1500);
        host.Step();
        CurrencyManager.Crystals.Add(7);

        foreach (var holder in holders)
        {
            var expected = holder.CurrencyType == CurrencyManager.CurrencyType.Coins ? "1.5K" : UITools.ToMoneyFormat((int)CurrencyManager.Crystals);
            Assert.Equal(expected, holder._label!.Value);
        }
    }

    // The bar empties at once on 0 and otherwise moves towards gathered/target at its speed; the label reads "gathered/target".
    [Fact]
    public void The_experience_bar_animates_towards_its_share_and_empties_at_once()
    {
        using var host = Playing();
        var bar = View.expProgressionBar!;
        Assert.Equal("0/40", bar.text!.Value);

        CurrencyManager.Coins.Add(20);
        Assert.Equal("20/40", bar.text.Value);
        Assert.Equal(0.5f, bar.TargetBarValue, 4);
        host.Step();
        Assert.InRange(bar.Value, 0.001f, 0.49f);
        host.StepSeconds(1f);
        Assert.Equal(0.5f, bar.Value, 4);

        bar.UpdateTargetValue(0f);
        Assert.Equal(0f, bar.Value);
        Assert.Equal("0/40", bar.text.Value);
    }

    // The counters at the top read the level, the wave of the level's wave count, and progress.
    [Fact]
    public void The_counters_read_level_and_wave()
    {
        using var host = GameHost.Boot();
        Saves.Data.GameLevel = 2;
        GameHost.StartLevelSkippingLottery(host);

        Assert.Equal("Level 3", Piece<LevelHolder>()._label!.Value);
        var waves = GameHost.Gameplay.CurrentLevel!.WavesCount;
        Assert.Equal($"wave 1/{waves}", Piece<WaveHolder>().text!.Value);
        Assert.Equal(1, Piece<WaveHolder>().CurrentWave);
    }

    // Going back to the menu slides the hand out and then hides the view; the boss bars go with it.
    [Fact]
    public void Stopping_play_hides_the_view_after_the_hand_has_slid_out()
    {
        using var host = Playing();

        GameHost.Game.StopGameplay();
        Assert.True(View.Opened);
        Assert.False(View.stationHpBar!.SceneObject.ActiveSelf);
        host.StepSeconds(View.cardsRosterSwitcher!.transitionTime + 0.05f);

        Assert.False(View.Opened);
        Assert.False(HealthBarLayer.Instance!.SceneObject.ActiveInHierarchy);
    }
}
