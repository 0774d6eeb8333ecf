/*
 * Drives a debug panel the way a player would and checks that it mirrors an options object. The
 * test registers the object, creates and shows the panel, and steps one frame before reading any
 * row. Taps then go through the host's simulated pointer, and their results are read back from the
 * object, the label text and the log. A separate theory checks the word splitting of labels on its
 * own, without a host.
 */
using System;
using System.Linq;
using System.Numerics;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.Diagnostics;

public sealed class DebugPanelTests
{
    private sealed class Options : IDebugOptionsNotifier
    {
        public event Action<object, string>? OnOptionChanged;

        public int Hits { get; private set; }

        public void Hit() => Hits++;

        public void Break() => throw new InvalidOperationException("broken on purpose");

        public void Ignored(int amount) => Hits += amount;

        /// <summary>
        /// Hits is set before the event goes out, so a listener that reads the property in its
        /// handler gets the new value.
        /// </summary>
        public void Announce(int hits)
        {
            Hits = hits;
            OnOptionChanged?.Invoke(this, nameof(Hits));
        }
    }

    private static Text Row(DebugPanel panel, string name) =>
        panel.SceneObject.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.SceneObject.Name == name);

    /// <summary>
    /// Presses the middle of the button's screen rectangle: X 100 with width 40 gives 120. Press
    /// and release each get their own frame, so the UI can see the pointer go down and then up.
    /// </summary>
    private static void Tap(TestHost host, Button button)
    {
        var r = button.GetComponent<RectTransform>()!.ScreenRect;
        host.Press(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f));
        host.Step();
        host.Release();
        host.Step();
    }

    // Properties show as labels, operations without arguments as buttons that call them; a change the object announces shows at once.
    [Fact]
    public void The_panel_lists_properties_and_calls_operations()
    {
        // Break throws below and its failure is read from the log, so the host is told not to
        // rethrow.
        using var host = new TestHost(rethrow: false);
        var options = new Options();
        host.World.GetOrCreate<DebugOptionsRegistry>().Register(options);
        var panel = DebugPanel.Create(host.World);
        panel.Show();
        host.Step();

        Assert.Equal(new[] { "Hit", "Break" }, panel.Buttons.Select(b => b.SceneObject.Name));
        Assert.Equal("Hits: 0", Row(panel, "Hits").Value);
        Tap(host, panel.Buttons[0]);
        Assert.Equal(1, options.Hits);
        Assert.Equal("Hits: 1", Row(panel, "Hits").Value);

        Tap(host, panel.Buttons[1]);
        Assert.Equal(1, host.Log.Count("[Debug] Break failed: broken on purpose", LogLevel.Error));

        // No frame runs between the announcement and the read, so the label must not need a step
        // to catch up.
        options.Announce(7);
        Assert.Equal("Hits: 7", Row(panel, "Hits").Value);
    }

    /// <summary>
    /// A run of digits becomes its own word, and a run of capitals such as UI stays together.
    /// </summary>
    [Theory]
    [InlineData("AddCoins10", "Add Coins 10")]
    [InlineData("NextLevel", "Next Level")]
    [InlineData("ShowUI", "Show UI")]
    [InlineData("Reset", "Reset")]
    public void Labels_split_names_into_words(string name, string label) => Assert.Equal(label, DebugPanel.LabelOf(name));
}
