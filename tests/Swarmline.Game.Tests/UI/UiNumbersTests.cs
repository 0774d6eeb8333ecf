using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;
using NumberType = Swarmline.Game.UI.UiNumbersManager.UiNumberType;

namespace Swarmline.Game.Tests.UI;

public class UiNumbersTests
{
    private static Transform Target(TestHost host, Vector3 at)
    {
        var o = host.World.CreateObject("target");
        o.Transform.Position = at;
        return o.Transform;
    }

    private static T Show<T>(TestHost host, NumberType type, float value, Transform target) where T : UiNumber
    {
        var pool = GameHost.Gameplay.ObjectsPool!;
        var kind = type == NumberType.Damage ? ObjectPool.PoolObjectType.DamageNumber : ObjectPool.PoolObjectType.CoinsNumber;
        var idle = pool.IdleCount(kind);
        GameHost.Gameplay.UiNumbersManager!.CreateUiNumber(value, target, type);
        Assert.Equal(idle - 1, pool.IdleCount(kind));
        T? shown = null;
        foreach (var p in pool.Poolables)
        {
            if (p is T number && number.SceneObject.ActiveSelf && (shown is null || number.SceneObject.Name.CompareTo(shown.SceneObject.Name) > 0))
            {
                shown = number;
            }
        }

        return shown!;
    }

    // Damage rounds halves to even: 499.5 is 500 and critical, 498.5 is 498 in the damage colour.
    [Theory]
    [InlineData(499.5f, "Critical!", true)]
    [InlineData(3.4028235e38f, "Critical!", true)]
    [InlineData(498.5f, "-498", false)]
    [InlineData(2.5f, "-2", false)]
    [InlineData(0.4f, "-0", false)]
    public void Damage_text_and_colour(float damage, string text, bool critical)
    {
        using var host = GameHost.Boot();
        var number = Show<DamageUiNumber>(host, NumberType.Damage, damage, Target(host, Vector3.Zero));

        Assert.Equal(text, number.txt!.Value);
        Assert.Equal(critical ? new Color(1f, 0f, 0f, 1f) : GameHost.Game.ColorPresets.DamageNumbers, number.txt.Color);
    }

    [Theory]
    [InlineData(15f, "+15")]
    [InlineData(2.5f, "+2.5")]
    [InlineData(1200f, "+1200")]
    public void Coin_text_is_the_amount_with_a_plus(float coins, string text)
    {
        using var host = GameHost.Boot();
        Assert.Equal(text, Show<CoinsUiNumber>(host, NumberType.Coins, coins, Target(host, Vector3.Zero)).txt!.Value);
    }

    // A damage number keeps following what was hit; a coin number stays where the enemy died.
    [Fact]
    public void Damage_numbers_follow_their_target_and_coin_numbers_stay()
    {
        using var host = GameHost.Boot();
        var target = Target(host, new Vector3(0f, 0f, 4f));
        var damage = Show<DamageUiNumber>(host, NumberType.Damage, 10f, target);
        var coins = Show<CoinsUiNumber>(host, NumberType.Coins, 10f, target);
        var start = new Vector2(coins.Transform.Position.X, coins.Transform.Position.Y);
        Assert.Equal(host.ScreenOf(target.Position), start);

        target.Position = new Vector3(2f, 0f, 6f);
        host.Step();

        Assert.Equal(host.ScreenOf(target.Position), new Vector2(damage.Transform.Position.X, damage.Transform.Position.Y));
        Assert.Equal(start, new Vector2(coins.Transform.Position.X, coins.Transform.Position.Y));
    }

    // When the window changes size the interface is rescaled under the numbers on screen: they
    // still stand over their targets, and the boxes the stacking works with are where their
    // texts now are.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void Numbers_follow_the_interface_when_the_window_changes_size(int width, int height)
    {
        using var host = GameHost.Boot();
        var near = Target(host, new Vector3(-0.6f, 0f, 4f));
        var far = Target(host, new Vector3(0.4f, 0f, 4.1f));
        var first = Show<DamageUiNumber>(host, NumberType.Damage, 10f, near);
        var second = Show<DamageUiNumber>(host, NumberType.Damage, 12f, far);
        host.Step(3);

        host.World.Screen.SetSize(width, height);
        host.Step(3);
        foreach (var (number, target) in new[] { (first, near), (second, far) })
        {
            var stood = number.Transform.Position;
            var at = host.ScreenOf(target.Position);
            Assert.Equal(at.X, stood.X, 0.01f);
            Assert.Equal(at.Y + number.Lift, stood.Y, 0.01f);

            var worked = number.Box(number.Lift);
            number.MeasureBox();
            var measured = number.Box(number.Lift);
            Assert.Equal(measured.X, worked.X, 0.01f);
            Assert.Equal(measured.Y, worked.Y, 0.01f);
            Assert.Equal(measured.Width, worked.Width, 0.01f);
            Assert.Equal(measured.Height, worked.Height, 0.01f);
        }
    }

    // The number rises by its curve, fades, and goes back to the pool after its lifetime of game time.
    [Fact]
    public void Number_rises_fades_and_returns_after_its_lifetime()
    {
        using var host = GameHost.Boot();
        var settings = GameHost.Gameplay.UiNumbersManager!.GetSettingsByType(NumberType.Coins)!;
        var number = Show<CoinsUiNumber>(host, NumberType.Coins, 5f, Target(host, Vector3.Zero));
        Assert.Equal(1f, number.canvasGroup!.Alpha);
        Assert.Equal(0f, number.moveablePivot!.AnchoredPosition.Y);

        host.StepSeconds(settings.Lifetime * 0.5f);
        var rise = number.moveablePivot.AnchoredPosition.Y;
        Assert.InRange(rise, 0.3f * settings.VerticalDistance, settings.VerticalDistance);
        Assert.InRange(number.moveablePivot.AnchoredPosition.X, -settings.HorizontalAmplitude, settings.HorizontalAmplitude);

        host.StepSeconds(settings.Lifetime * 0.5f + 0.05f);
        Assert.False(number.SceneObject.ActiveSelf);
        Assert.Equal(0f, number.canvasGroup.Alpha);
        Assert.Equal(Vector2.Zero, number.moveablePivot.AnchoredPosition);
    }

    // While paused, numbers on screen stay as they are (after the frame that shows the last step); they go on when play resumes.
    [Fact]
    public void Numbers_freeze_while_paused()
    {
        using var host = GameHost.Boot();
        var number = Show<DamageUiNumber>(host, NumberType.Damage, 7f, Target(host, Vector3.Zero));
        host.StepSeconds(0.2f);
        GameHost.Game.SetPause(true);
        host.Step();
        var alpha = number.canvasGroup!.Alpha;
        var offset = number.moveablePivot!.AnchoredPosition;

        host.StepSeconds(3f);
        Assert.True(number.SceneObject.ActiveSelf);
        Assert.Equal(alpha, number.canvasGroup.Alpha);
        Assert.Equal(offset, number.moveablePivot.AnchoredPosition);

        GameHost.Game.SetPause(false);
        host.StepSeconds(1f);
        Assert.False(number.SceneObject.ActiveSelf);
    }

    // A number taken again starts over: full alpha, centred pivot, its scale curve from the start.
    [Fact]
    public void Reused_number_starts_fresh()
    {
        using var host = GameHost.Boot();
        var number = Show<CoinsUiNumber>(host, NumberType.Coins, 5f, Target(host, Vector3.Zero));
        host.StepSeconds(0.5f);
        GameHost.Game.StartLevel();
        Assert.False(number.SceneObject.ActiveSelf);
        var pool = number.OriginPool!;

        Poolable? again = null;
        for (var i = 0; i < pool.Poolables.Count && !ReferenceEquals(again, number); i++)
        {
            again = pool.GetFromPool(ObjectPool.PoolObjectType.CoinsNumber);
        }

        Assert.Same(number, again);
        Assert.Equal(1f, number.canvasGroup!.Alpha);
        Assert.Equal(Vector2.Zero, number.moveablePivot!.AnchoredPosition);
        Assert.Equal(number.settings!.ScaleOverLifetime.Evaluate(0f), number.moveablePivot.Transform.LocalScale.X);
    }

    private static int Showing<T>() where T : UiNumber
    {
        var count = 0;
        foreach (var p in GameHost.Gameplay.ObjectsPool!.Poolables)
        {
            if (p is T && p.SceneObject.ActiveSelf)
            {
                count++;
            }
        }

        return count;
    }

    // Hits on one target within the merge window add into one number that shows their rounded
    // sum; a hit after the window, or on another target, raises a number of its own.
    [Fact]
    public void Hits_on_one_target_close_together_add_into_one_number()
    {
        using var host = GameHost.Boot();
        var window = GameHost.Gameplay.UiNumbersManager!.GetSettingsByType(NumberType.Damage)!.MergeWindow;
        var target = Target(host, new Vector3(0f, 0f, 4f));
        var number = Show<DamageUiNumber>(host, NumberType.Damage, 12.4f, target);
        host.StepSeconds(window * 0.5f);
        GameHost.Gameplay.UiNumbersManager.CreateUiNumber(30.3f, target, NumberType.Damage);
        GameHost.Gameplay.UiNumbersManager.CreateUiNumber(7.5f, target, NumberType.Damage);

        Assert.Equal(1, Showing<DamageUiNumber>());
        Assert.Equal("-50", number.txt!.Value);

        Show<DamageUiNumber>(host, NumberType.Damage, 5f, Target(host, new Vector3(2f, 0f, 4f)));
        host.StepSeconds(window * 0.6f);
        var later = Show<DamageUiNumber>(host, NumberType.Damage, 9f, target);
        Assert.NotSame(number, later);
        Assert.Equal("-9", later.txt!.Value);
        Assert.Equal("-50", number.txt.Value);
    }

    // A sum of small hits is a number, not a critical; one hit of 500 or more makes the sum critical.
    [Theory]
    [InlineData(new[] { 300f, 300f }, "-600")]
    [InlineData(new[] { 20f, 499.5f }, "Critical!")]
    public void A_gathered_number_is_critical_only_for_a_critical_hit(float[] hits, string text)
    {
        using var host = GameHost.Boot();
        var target = Target(host, Vector3.Zero);
        var number = Show<DamageUiNumber>(host, NumberType.Damage, hits[0], target);
        for (var i = 1; i < hits.Length; i++)
        {
            GameHost.Gameplay.UiNumbersManager!.CreateUiNumber(hits[i], target, NumberType.Damage);
        }

        Assert.Equal(text, number.txt!.Value);
    }

    // Numbers over bugs that crowd together would be written over each other: after a frame the
    // text boxes of all numbers on screen are clear of each other.
    [Fact]
    public void Crowded_numbers_are_lifted_clear_of_each_other()
    {
        using var host = GameHost.Boot();
        for (var i = 0; i < 8; i++)
        {
            var target = Target(host, new Vector3(i * 0.05f, 0f, 5f + i * 0.03f));
            Show<DamageUiNumber>(host, NumberType.Damage, 10f + i, target);
            Show<CoinsUiNumber>(host, NumberType.Coins, 3f, target);
        }

        host.Step(3);
        var live = GameHost.Gameplay.UiNumbersManager!.Live;
        Assert.Equal(16, live.Count);
        for (var i = 0; i < live.Count; i++)
        {
            live[i].MeasureBox();
        }

        for (var i = 0; i < live.Count; i++)
        {
            for (var j = i + 1; j < live.Count; j++)
            {
                Assert.False(live[i].Box(live[i].Lift).Overlaps(live[j].Box(live[j].Lift)), $"numbers {i} and {j} overlap");
            }
        }
    }

    // However the crowd is laid out (one tall pile, rows at many depths, a wide spread), the
    // stacking leaves no two boxes on screen over each other, frame after frame as they rise.
    [Theory]
    [InlineData(1, 24, 0.02f, 0.02f)]
    [InlineData(6, 6, 0.3f, 0.25f)]
    [InlineData(12, 3, 0.7f, 0.6f)]
    [InlineData(3, 12, 0.12f, 0.08f)]
    public void Numbers_in_any_crowd_stay_clear_of_each_other(int columns, int rows, float across, float deep)
    {
        using var host = GameHost.Boot();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var target = Target(host, new Vector3((c - columns * 0.5f) * across, 0f, 3f + r * deep));
                Show<DamageUiNumber>(host, NumberType.Damage, 10f + c + r * columns, target);
            }
        }

        var live = GameHost.Gameplay.UiNumbersManager!.Live;
        for (var frame = 0; frame < 12; frame++)
        {
            host.Step(3);
            Assert.Equal(columns * rows, live.Count);
            for (var i = 0; i < live.Count; i++)
            {
                live[i].MeasureBox();
            }

            for (var i = 0; i < live.Count; i++)
            {
                for (var j = i + 1; j < live.Count; j++)
                {
                    Assert.False(live[i].Box(live[i].Lift).Overlaps(live[j].Box(live[j].Lift)), $"numbers {i} and {j} overlap at step {frame}");
                }
            }
        }
    }

    // Bugs overtake each other: when the targets of a pile of numbers swap places on screen, the
    // numbers are stacked in their new order, lowest first, and still stay clear of each other.
    [Fact]
    public void Numbers_restack_when_their_targets_overtake_each_other()
    {
        using var host = GameHost.Boot();
        var targets = new Transform[6];
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i] = Target(host, new Vector3(0.05f * i, 0f, 3f + 0.4f * i));
            Show<DamageUiNumber>(host, NumberType.Damage, 10f + i, targets[i]);
        }

        host.Step(3);
        for (var i = 0; i < targets.Length; i++)
        {
            targets[i].Position = new Vector3(0.05f * i, 0f, 5f - 0.4f * i);
        }

        var live = GameHost.Gameplay.UiNumbersManager!.Live;
        for (var frame = 0; frame < 4; frame++)
        {
            host.Step();
            for (var i = 1; i < live.Count; i++)
            {
                Assert.True(live[i - 1].Box(0f).Y <= live[i].Box(0f).Y, $"numbers {i - 1} and {i} out of order at step {frame}");
            }

            for (var i = 0; i < live.Count; i++)
            {
                live[i].MeasureBox();
            }

            for (var i = 0; i < live.Count; i++)
            {
                for (var j = i + 1; j < live.Count; j++)
                {
                    Assert.False(live[i].Box(live[i].Lift).Overlaps(live[j].Box(live[j].Lift)), $"numbers {i} and {j} overlap at step {frame}");
                }
            }
        }
    }

    // With a coin counter known (the HUD names its own), a coin number rises, then flies into the counter and
    // ends its life there; without one it stays where the enemy died.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coin_numbers_fly_into_the_coin_counter(bool counter)
    {
        using var host = GameHost.Boot();
        var manager = GameHost.Gameplay.UiNumbersManager!;
        var settings = manager.GetSettingsByType(NumberType.Coins)!;
        RectTransform? goal = null;
        manager.FlyTarget = null;
        if (counter)
        {
            goal = Ui.CreateRect("Coin Counter", Interface.Instance!.SceneObject);
            goal.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-100f, -60f), new Vector2(120f, 60f));
            manager.FlyTarget = goal;
        }

        var number = Show<CoinsUiNumber>(host, NumberType.Coins, 4f, Target(host, new Vector3(-2f, 0f, 3f)));
        var start = number.Transform.Position;
        host.StepSeconds(settings.Lifetime * settings.FlyFrom * 0.9f);
        Assert.Equal(start, number.Transform.Position);

        host.StepSeconds(settings.Lifetime * (1f - settings.FlyFrom) * 0.9f);
        var text = number.moveablePivot!.ScreenRect.Center;
        if (goal is null)
        {
            Assert.Equal(start, number.Transform.Position);
            return;
        }

        var distance = Vector2.Distance(text, goal.ScreenRect.Center);
        var travelled = Vector2.Distance(new Vector2(start.X, start.Y), goal.ScreenRect.Center);
        Assert.True(distance < travelled * 0.35f, $"text {distance:0} px from the counter, {travelled:0} px at the start");
    }

    // In the battle the coins fly to the HUD's coin counter, and a coin number shown in play ends its life there.
    [Fact]
    public void In_the_battle_coins_fly_to_the_huds_coin_counter()
    {
        using var host = Battle.Start();
        var manager = GameHost.Gameplay.UiNumbersManager!;
        var coin = Interface.Instance!.Gameplay!.coin!.GetComponent<RectTransform>();
        Assert.Same(coin, manager.FlyTarget);

        var settings = manager.GetSettingsByType(NumberType.Coins)!;
        var number = Show<CoinsUiNumber>(host, NumberType.Coins, 4f, Target(host, new Vector3(1f, 0f, 6f)));
        host.StepSeconds(settings.Lifetime * 0.95f);
        var distance = Vector2.Distance(number.moveablePivot!.ScreenRect.Center, coin!.ScreenRect.Center);
        Assert.True(distance < 60f, $"{distance:0} px from the coin counter");
    }

    [Fact]
    public void Type_without_settings_is_logged_and_shows_nothing()
    {
        using var host = GameHost.Boot();
        GameHost.Gameplay.UiNumbersManager!.CreateUiNumber(3f, Target(host, Vector3.Zero), NumberType.None);
        Assert.True(host.Log.Contains("[UiNumbers] No settings for None numbers"));
    }
}
