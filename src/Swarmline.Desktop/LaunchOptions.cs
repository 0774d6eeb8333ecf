/*
 * Turns the argument list into one object of settings and holds the texts that explain them. Parse
 * starts from the defaults, walks the list once and stores each option it knows; the first bad
 * argument ends it with null and a reason, so a caller never receives a half-filled object. What
 * options mean together is mostly left to the code that reads them. The help texts are not tied to
 * the switch in Parse, so a new option must be added to Usage, to Options and to the switch.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Swarmline.Game.Flow;
using Swarmline.Game.Tutorial;

namespace Swarmline.Desktop;

/// <summary>The executable's command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Null when the option is absent. The environment variable that the help names is not read in
    /// this class.
    /// </summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// Width and height are set together by --window, each from 64 to 16384; the defaults give a
    /// portrait window.
    /// </summary>
    public int WindowWidth { get; private set; } = 540;

    public int WindowHeight { get; private set; } = 960;

    /// <summary>
    /// Null means no seed was given, which keeps 0 usable as a seed. Negative numbers are accepted
    /// too.
    /// </summary>
    public int? Seed { get; private set; }

    /// <summary>
    /// 0 means that no count was given. Parse refuses anything below 1, so a typed value cannot be
    /// mistaken for it.
    /// </summary>
    public long Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public bool Headless { get; private set; }

    public bool Autoplay { get; private set; }

    /// <summary>
    /// 0 means not given, which a balance report takes as all levels from the first one on.
    /// </summary>
    public int Levels { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Shows the backend's demo scene instead of the game.</summary>
    public bool Demo { get; private set; }

    /// <summary>Level index (0 to 24) to start at launch; it becomes the saved count of completed levels.</summary>
    public int? Level { get; private set; }

    /// <summary>Wave (from 1) the level started at launch begins with.</summary>
    public int? Wave { get; private set; }

    /// <summary>A menu tab or a window opened at launch, to look at it.</summary>
    public LaunchView Show { get; private set; }

    /// <summary>The names <c>--show</c> takes.</summary>
    public static readonly IReadOnlyDictionary<string, LaunchView> ShowNames = new Dictionary<string, LaunchView>
    {
        ["battle"] = LaunchView.BattleTab,
        ["upgrades"] = LaunchView.TowersTab,
        ["shop"] = LaunchView.ShopTab,
        ["boosters"] = LaunchView.BoostersTab,
        ["station"] = LaunchView.StationTab,
        ["upgrade"] = LaunchView.UpgradeTower,
        ["settings"] = LaunchView.Settings,
        ["quit"] = LaunchView.Quit,
        ["complete"] = LaunchView.LevelComplete,
        ["failed"] = LaunchView.LevelFailed,
        ["merge"] = LaunchView.MergePreview,
        ["boost"] = LaunchView.BoostPreview,
        ["complete-report"] = LaunchView.CompleteReport,
        ["failed-report"] = LaunchView.FailedReport,
        ["hand"] = LaunchView.Hand,
    };

    /// <summary>Draws a heavy fixed scene unthrottled and prints the frame rate.</summary>
    public bool Stress { get; private set; }

    /// <summary>Frames a stress run lasts unless --frames says otherwise.</summary>
    public const long StressFrames = 900;

    /// <summary>Stands one turret of every kind on the grid when the level starts, to look at them in battle.</summary>
    public bool Lineup { get; private set; }

    /// <summary>Folder a balance report is written to; set, the game is not shown but played headless level by level.</summary>
    public string? BalanceReport { get; private set; }

    /// <summary>Games per level index of a balance report.</summary>
    public int Runs { get; private set; } = 8;

    /// <summary>F1 opens the debug options panel.</summary>
    public bool Debug { get; private set; }

    /// <summary>Prints the frame rate and the spread of frame times when the window closes.</summary>
    public bool FpsReport { get; private set; }

    /// <summary>Share of the window's resolution the 3D scene is drawn at; none lets the backend pick.</summary>
    public float? RenderScale { get; private set; }

    /// <summary>Lifts the 60 fps cap (and the wait for the display), for measuring.</summary>
    public bool Uncapped { get; private set; }

    /// <summary>Leaves the scene's edges unfiltered, for measuring what the anti-aliasing costs.</summary>
    public bool NoAntiAlias { get; private set; }

    /// <summary>With --lineup, the turrets also carry the reactive and ricochet boosters, to watch them work.</summary>
    public bool Boosted { get; private set; }

    /// <summary>The booster stage: a ricochet and blast gun before a pack of bugs and a stealthed tower; the waves stop.</summary>
    public bool Showcase { get; private set; }

    /// <summary>Skips the guided first level even when the save says it was never completed.</summary>
    public bool NoTutorial { get; private set; }

    /// <summary>The built-in player plays the tutorial to this step (1 to 14) and the application ends there, to look at the step; 0 is off.</summary>
    public int TutorialStep { get; private set; }

    /// <summary>Each option with what it does, as the README's table says it.</summary>
    private static readonly (string Option, string Meaning)[] Options =
    {
        ("--data-dir DIR", "Where the save file lives (default: the per-user data folder + Swarmline; also SWARMLINE_DATA_DIR)."),
        ("--window WxH", "Window size, default 540x960."),
        ("--seed N", "Seed of the random source."),
        ("--frames N", "Quit after N frames, saving as on any quit."),
        ("--screenshot PATH", "Write the last frame as PNG before quitting."),
        ("--headless", "No window, fixed 1/60 s steps as fast as possible."),
        ("--autoplay", "A built-in player plays through a simulated pointer: in the menu it buys the cheapest upgrade it can afford until none is left, then presses start; in a level it takes lottery cards, places and merges turrets, taps boosters and buys spins; at the end it goes on from the result window, by the menu when there is something to buy."),
        ("--levels N", "With --autoplay, stop after N finished levels and print one line per level."),
        ("--demo", "The backend's demo scene (ground, a lit model, a label and a button) instead of the game."),
        ("--level N", "Start level index N (0 to 24) at launch; the save's count of completed levels becomes N, which also sets the difficulty."),
        ("--wave N", "Start the level at wave N (from 1) at launch, skipping the waves before it (such a level cannot be completed)."),
        ("--stress", "Draw 1,000 meshes and 300 labelled interface elements unthrottled for 900 frames and print the frame rate."),
        ("--balance-report DIR", "Play every level index (or --levels N of them from --level) --runs times headless on every core and write balance.md and balance.png into DIR."),
        ("--runs N", "Games per level index of a balance report, default 8."),
        ("--show NAME", "Open a screen at launch to look at it: a menu tab (battle, upgrades, shop, boosters, station), the settings window, the quit question, the complete or failed window of a level started at once, the hand of a level started at once with four turret cards dealt, a level with a turret (merge) or a booster card (boost) held over a turret to show the drop preview, or the report page of a level played for 25 seconds and then won (complete-report) or lost (failed-report)."),
        ("--lineup", "At every level start, one turret of each kind stands on the grid, at mixed merge levels; the lottery is put away, so they fight on their own."),
        ("--debug", "F1 opens the debug options panel over the game: add or remove coins and crystals, complete or fail the level, go to the next level, show the lottery."),
        ("--fps-report", "When the window closes, print the frame rate, the frame-time spread, processor time and draw calls per frame (the first 60 frames left out)."),
        ("--uncapped", "Lift the 60 fps cap and the wait for the display, to measure how fast frames can go."),
        ("--no-aa", "Draw the scene without its anti-aliasing edge filter, to measure what the filter costs."),
        ("--render-scale S", "Draw the 3D scene at S (0.5 to 1) times the window's resolution, the interface at full resolution; without it a software renderer draws large windows at about 540x960 pixels."),
        ("--boosted", "With --lineup, the turrets also carry the reactive and ricochet boosters."),
        ("--showcase", "A stage for the boosters instead of the level's waves: a ricochet and blast gun before a pack of bugs, and a stealthed tower."),
        ("--no-tutorial", "Skip the guided first level; it also stays away with --level, --wave, --show, --lineup and --showcase."),
        ("--tutorial-step N", "From a fresh data folder, the built-in player plays the tutorial up to its step N (1 to 14), shows it a moment and quits (with --screenshot, a picture of it)."),
        ("-h, --help", "Print this help and exit."),
    };

    /// <summary>
    /// The continuation lines are indented by hand to start under the first option. The --show
    /// names are repeated here, so a change to ShowNames needs one here as well.
    /// </summary>
    public const string Usage =
        "usage: Swarmline [--data-dir DIR] [--window WxH] [--seed N] [--frames N] [--screenshot PATH]\n" +
        "                 [--headless] [--autoplay] [--levels N] [--demo] [--stress] [--level N] [--wave N] [--lineup]\n" +
        "                 [--boosted] [--showcase] [--fps-report] [--uncapped] [--no-aa] [--render-scale S]\n" +
        "                 [--show battle|upgrades|shop|boosters|station|settings|quit|complete|failed|hand|merge|boost|complete-report|failed-report]\n" +
        "                 [--debug] [--no-tutorial] [--tutorial-step N] [--balance-report DIR [--runs N] [--level N] [--levels N]]";

    /// <summary>The usage line and a sentence for each option.</summary>
    public static string Help
    {
        // Builds the text anew on each read, in two passes: the first measures, the second writes.
        get
        {
            // The longest option sets the column where the meanings start.
            var width = 0;
            foreach (var (option, _) in Options)
            {
                width = Math.Max(width, option.Length);
            }

            var text = new StringBuilder(Usage).Append("\n\noptions:\n");
            foreach (var (option, meaning) in Options)
            {
                // Pads to two more than the longest option, so even that one keeps a gap.
                // "--balance-report DIR" has 20 characters, so each option fills 22.
                text.Append("  ").Append(option.PadRight(width + 2)).Append(meaning).Append('\n');
            }

            return text.ToString();
        }
    }

    /// <summary>Parses the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        // Stays null on success; each return of null below sets a message first.
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the value that follows an option. It moves the loop's own counter, so the
            // value is not read again as an option: with "--seed 7" at index 0, i becomes 1 and
            // the loop goes on at 2. At the end of the list it returns null, which the cases treat
            // like a bad value. The text is returned as it stands, even when it begins with
            // dashes.
            string? Next()
            {
                if (i + 1 >= args.Count)
                {
                    return null;
                }

                i++;
                return args[i];
            }

            // Options match exactly, including case, and the value must be a separate argument:
            // "--seed=7" ends in the default case. When an option is repeated, the later value
            // replaces the earlier one.
            switch (a)
            {
                case "--data-dir":
                    o.DataDir = Next();
                    // Rejects a missing value and a blank one alike. The property is already set
                    // by then, but the object is dropped when Parse returns null.
                    if (string.IsNullOrWhiteSpace(o.DataDir))
                    {
                        error = "--data-dir needs a folder";
                        return null;
                    }

                    break;
                case "--window":
                    // The size goes into locals first and reaches the options only when both
                    // numbers are valid.
                    if (!TryParseSize(Next(), out var w, out var h))
                    {
                        error = "--window needs WIDTHxHEIGHT, such as 540x960";
                        return null;
                    }

                    o.WindowWidth = w;
                    o.WindowHeight = h;
                    break;
                case "--seed":
                    // TryParse returns false for null, so a missing value and a malformed one
                    // share one message. The variables declared in the cases belong to the whole
                    // switch block, which is why each case uses its own name.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = "--seed needs a whole number";
                        return null;
                    }

                    o.Seed = seed;
                    break;
                case "--frames":
                    // Read as a long, so counts beyond the int range work. 0 is refused because it
                    // stands for no count.
                    if (!long.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a positive number";
                        return null;
                    }

                    o.Frames = frames;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    // Checks only that there is some text; whether the path can be written is not
                    // tested here.
                    if (string.IsNullOrWhiteSpace(o.ScreenshotPath))
                    {
                        error = "--screenshot needs a file path";
                        return null;
                    }

                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--autoplay":
                    o.Autoplay = true;
                    break;
                case "--levels":
                    // 0 is refused because the property uses it for not given.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var levels) || levels < 1)
                    {
                        error = "--levels needs a positive number";
                        return null;
                    }

                    o.Levels = levels;
                    break;
                case "--level":
                    // The upper bound is excluded, since indexes start at 0. The result of
                    // TryParse has to be tested as well: a failed parse leaves level at 0, which
                    // the range check alone would accept.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) || level is < 0 or >= GameManager.TotalLevels)
                    {
                        error = $"--level needs a level index from 0 to {GameManager.TotalLevels - 1}";
                        return null;
                    }

                    o.Level = level;
                    break;
                case "--wave":
                    // Only the lower bound is checked, so a wave number beyond the level's last
                    // one passes the parser.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var wave) || wave < 1)
                    {
                        error = "--wave needs a wave number from 1";
                        return null;
                    }

                    o.Wave = wave;
                    break;
                case "--show":
                    // The pattern fails on a missing value before the lookup runs. Names are
                    // case-sensitive, and the message takes its list from the same dictionary, so
                    // a new name shows up there by itself.
                    if (Next() is not { } name || !ShowNames.TryGetValue(name, out var view))
                    {
                        error = "--show needs one of: " + string.Join(", ", ShowNames.Keys);
                        return null;
                    }

                    o.Show = view;
                    break;
                case "--demo":
                    o.Demo = true;
                    break;
                case "--stress":
                    o.Stress = true;
                    break;
                case "--lineup":
                    o.Lineup = true;
                    break;
                case "--balance-report":
                    o.BalanceReport = Next();
                    // A blank folder is refused, so a non-null BalanceReport in a returned object
                    // has some text in it.
                    if (string.IsNullOrWhiteSpace(o.BalanceReport))
                    {
                        error = "--balance-report needs a folder";
                        return null;
                    }

                    break;
                case "--runs":
                    // At least one game per level is required; without the option the property
                    // keeps its default of 8.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var runs) || runs < 1)
                    {
                        error = "--runs needs a positive number";
                        return null;
                    }

                    o.Runs = runs;
                    break;
                case "--debug":
                    o.Debug = true;
                    break;
                case "--fps-report":
                    o.FpsReport = true;
                    break;
                case "--uncapped":
                    o.Uncapped = true;
                    break;
                case "--no-aa":
                    o.NoAntiAlias = true;
                    break;
                case "--render-scale":
                    // The invariant culture makes the point the decimal sign on every machine:
                    // "0.75" is read, "0,75" is refused. Both 0.5 and 1 are allowed.
                    if (!float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) || scale is < 0.5f or > 1f)
                    {
                        error = "--render-scale needs a share from 0.5 to 1";
                        return null;
                    }

                    o.RenderScale = scale;
                    break;
                case "--boosted":
                    // Accepted without --lineup too; the parser does not check that the two come
                    // together.
                    o.Boosted = true;
                    break;
                case "--showcase":
                    o.Showcase = true;
                    break;
                case "--tutorial-step":
                    // Steps count from 1, so the upper bound is included here, unlike the one for
                    // --level.
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var step) || step is < 1 or > TutorialManager.ScriptLength)
                    {
                        error = $"--tutorial-step needs a step from 1 to {TutorialManager.ScriptLength}";
                        return null;
                    }

                    o.TutorialStep = step;
                    break;
                case "--no-tutorial":
                    // Only one of the reasons to leave the tutorial out; GameFactory combines it
                    // with the others.
                    o.NoTutorial = true;
                    break;
                case "-h":
                case "--help":
                    // Only noted, and parsing goes on, so a bad argument after --help still gives
                    // an error.
                    o.ShowHelp = true;
                    break;
                default:
                    // Plain words without an option before them end here too, as no positional
                    // arguments are taken.
                    error = $"unknown option: {a}";
                    return null;
            }
        }

        // Done after the loop so that the order of the options does not matter. "--frames 100
        // --stress" keeps 100, and "--stress" alone gets 900.
        if (o.Stress && o.Frames == 0)
        {
            o.Frames = StressFrames;
        }

        return o;
    }

    /// <summary>
    /// Splits a size such as "540x960" at the first separator and reads both sides as whole
    /// numbers. It returns true only when both are from 64 to 16384; after false the out values may
    /// be partly filled and should not be used.
    /// </summary>
    private static bool TryParseSize(string? text, out int width, out int height)
    {
        // Both out values need one on every path, and the chain of conditions below can stop
        // before the height is parsed.
        width = height = 0;
        if (text is null)
        {
            return false;
        }

        // Takes a small or a capital X as the separator.
        var x = text.IndexOfAny(new[] { 'x', 'X' });
        // x > 0 covers two cases, no separator (-1) and nothing in front of it (0), and guards the
        // slices after it. For "540x960" x is 3, giving 540 and 960. "540x" fails on the empty
        // height and "540x960x2" on "960x2", which is no number.
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.Integer, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
