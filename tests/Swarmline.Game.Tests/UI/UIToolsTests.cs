/*
 * Checks how amounts of money are shortened to text and when the pointer counts as being over the
 * interface. The two money tests call UITools directly under a culture they set and put back
 * themselves. The pointer test boots a whole game host, because its answer depends on a live
 * canvas and on frames being stepped after each move.
 */
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class UIToolsTests
{
    // The row is chosen on the whole amount; the division and rounding (halves away from zero) come after.
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1K")]
    [InlineData(1_234L, "1.23K")]
    [InlineData(1_235L, "1.24K")]
    [InlineData(12_346L, "12.35K")]
    [InlineData(99_999L, "100K")]
    [InlineData(100_000L, "100K")]
    [InlineData(123_456L, "123.5K")]
    [InlineData(150_000L, "150K")]
    [InlineData(999_999L, "1000K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(2_500_000L, "2.5M")]
    [InlineData(123_456_789L, "123.5M")]
    [InlineData(2_147_483_647L, "2.15B")]
    [InlineData(12_345_678_901L, "12.3B")]
    [InlineData(1_234_567_890_123L, "1.23T")]
    [InlineData(12_345_678_901_234L, "12.3T")]
    [InlineData(1_234_567_890_123_456L, "1.23Qa")]
    [InlineData(12_345_678_901_234_567L, "12.3Qa")]
    [InlineData(1_500_000_000_000_000_000L, "1.5Qi")]
    [InlineData(-1_500L, "-1,500")]
    [InlineData(-2_000_000L, "-2,000,000")]
    public void Money_format_follows_the_table(long value, string text)
    {
        // The expected texts hold a decimal point and grouping commas, so the culture is pinned to
        // keep the machine's regional settings out of the comparison.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // For example, 999,999 is under a million, so it stays in the K row, where 999.999
            // rounds up to 1000K, not 1M.
            Assert.Equal(text, UITools.ShrinkWorker(value));
        }
        finally
        {
            // Restored in finally so that a failed assertion does not leave the changed culture to
            // later code on this thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Any_integer_type_converts_to_the_same_text()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            // 2,147,483,647 divided by a billion is about 2.147, which rounds to 2.15B.
            Assert.Equal("2.15B", UITools.ToMoneyFormat(int.MaxValue));
            Assert.Equal("1.23K", UITools.ToMoneyFormat((short)1234));
            Assert.Equal("42", UITools.ToMoneyFormat(42L));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    // The pointer is over the interface only above an element that catches it; floating numbers do not.
    [Fact]
    public void Pointer_over_interface_sees_raycast_targets_only()
    {
        using var host = GameHost.Boot();
        GameHost.StartLevelSkippingLottery(host);
        host.StepSeconds(1f);
        var canvas = host.World.FindObjectOfType<Canvas>()!;
        var button = Ui.Create<Image>("Button", canvas.SceneObject);
        button.RectTransform.SizeDelta = new Vector2(200f, 200f);
        // Raised only after the one-second wait, since a damage number returns to the pool when
        // its lifetime ends.
        GameHost.Gameplay.UiNumbersManager!.CreateUiNumber(5f, host.World.CreateObject("t").Transform, UiNumbersManager.UiNumberType.Damage);
        var number = host.World.FindObjectOfType<DamageUiNumber>()!;

        host.Move(button.RectTransform.Position);
        host.Step();
        // This positive case shows that the False below is not simply the property's constant
        // answer.
        Assert.True(UITools.IsPointerOverUI);

        host.Move(new Vector2(number.Transform.Position.X, number.Transform.Position.Y) + new Vector2(1f, 1f));
        host.Step();
        Assert.False(UITools.IsPointerOverUI);
    }
}
