using System.Numerics;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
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

    [Fact]
    public void Type_without_settings_is_logged_and_shows_nothing()
    {
        using var host = GameHost.Boot();
        GameHost.Gameplay.UiNumbersManager!.CreateUiNumber(3f, Target(host, Vector3.Zero), NumberType.None);
        Assert.True(host.Log.Contains("[UiNumbers] No settings for None numbers"));
    }
}
