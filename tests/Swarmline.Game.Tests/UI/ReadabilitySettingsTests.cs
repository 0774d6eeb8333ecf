/*
 * Boots the whole game, drives the readability part of the settings window, then checks three
 * places: the saved settings, the interface canvas and the shared palette. The restart test runs
 * two hosts in turn on one temporary data folder, so the second can only know what the first wrote
 * to disk. The range test skips the window and the file, and applies a value placed straight into
 * the loaded save.
 */
using System.IO;
using Swarmline.Game.Progression;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.UI;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Game.Tests.UI;

public class ReadabilitySettingsTests
{
    private static ReadabilitySettings Readable => Menu.Windows.Settings!.GetComponent<ReadabilitySettings>()!;

    private static Canvas InterfaceCanvas => Interface.Instance!.GetComponent<Canvas>()!;

    // The palette switch and the size buttons act at once (the canvas grows, the good colour turns
    // blue) and both survive a restart of the game on the same data folder.
    [Fact]
    public void The_palette_and_the_interface_size_act_at_once_and_survive_a_restart()
    {
        // A fresh Guid in the name keeps runs from sharing saves; the finally block removes the
        // folder even when an assertion fails.
        var dir = Path.Combine(Path.GetTempPath(), "swarmline-test-" + System.Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            using (var host = GameHost.Boot(dir))
            {
                var settings = Menu.Windows.Settings!;
                settings.Show();
                host.Step();
                // Taken before any click, so the canvas growth is checked as a ratio and not
                // against a fixed factor.
                var before = InterfaceCanvas.ScaleFactor;
                for (var i = 0; i < 5; i++)
                {
                    Menu.Click(host, settings.SceneObject.FindChild("Larger")!);
                }

                host.Step();
                Assert.Equal(1.3f, Saves.Data.Settings.InterfaceScale, 3);
                Assert.Equal("130%", Readable._scaleLabel!.Value);
                Assert.Equal(before * 1.3f, InterfaceCanvas.ScaleFactor, 3);

                Readable._colorBlindToggle!.IsOn = true;
                Assert.Equal(UiPalette.SafeGoodHex, UiPalette.GoodText);
                settings.Hide();
                // The save must succeed before this host is disposed, since the second boot reads
                // its settings from the same folder.
                Assert.True(Saves.Save());
            }

            using (var again = GameHost.Boot(dir))
            {
                Assert.True(Saves.Data.Settings.ColorBlindPalette);
                Assert.Equal(1.3f, InterfaceCanvas.InterfaceScale, 3);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // A size outside the range in the file is brought back into it.
    [Theory]
    [InlineData(5f, 1.3f)]
    [InlineData(0.1f, 0.9f)]
    [InlineData(float.NaN, 1f)]
    public void A_saved_size_out_of_range_is_kept_within_it(float saved, float applied)
    {
        using var host = GameHost.Boot();
        Saves.Data.Settings.InterfaceScale = saved;
        // Applies the value in memory at once: 5 comes down to 1.3, 0.1 goes up to 0.9, and NaN
        // falls back to 1.
        ReadabilitySettings.ApplySavedScale();
        Assert.Equal(applied, InterfaceCanvas.InterfaceScale, 3);
    }
}
