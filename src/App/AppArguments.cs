/*
 * Turns the command line into one checked AppArguments object, or into null and a one-line error.
 * Parse walks the arguments once from left to right: a flag sets its property, and an option with
 * a value fetches it through TryValue, which also moves the loop's index onto that value. Rules
 * that involve two options are checked after the loop, so the order of the options does not
 * matter. The setters are private, so a caller gets either an object that passed the checks or
 * none.
 */
using System.Globalization;
using Engine.Rendering;

namespace App;

/// <summary>The command line of the game, checked before anything starts.</summary>
internal sealed class AppArguments
{
    /// <summary>
    /// The default window size, the autoplay limit and the tab names are plain text here, so they
    /// must be changed along with the code that holds them.
    /// </summary>
    public const string Usage = """
        Usage: ParkourRaces [options]
          --headless         run without a window (nothing is drawn)
          --frames N         stop after N frames
          --scene NAME       open scene NAME after start-up instead of the menu
          --data-dir DIR     keep the profile, preferences and log in DIR
          --screenshot FILE  (window) save the last frame as a PNG, then exit
          --stats            at exit, print frame count, update+physics time and allocation per frame,
                             and in a window the frames per second
          --window WxH       (window) open the window W pixels wide and H high (default 1280x720)
          --uncapped         (window) draw as fast as possible instead of at the display's rate
          --quality Q        (window) draw at quality low, medium or high for this run only
          --settings TAB     open the settings screen on tab TAB (sound, camera, display, language,
                             gameplay) over the scene once it is up
          --autoplay         play the race given by --scene to its win screen; exit 0 on the win,
                             3 if it is not won within --frames (default 36000) frames
          --help             show this text
        """;

    /// <summary>
    /// Both limits are inclusive and apply to each side on its own. The --window error in Parse
    /// repeats the numbers as text.
    /// </summary>
    private const int MinWindowSide = 200;
    private const int MaxWindowSide = 8192;

    public bool Headless { get; private set; }

    /// <summary>
    /// Null when not given, so the caller can choose by mode, such as 180 window frames when a
    /// screenshot is wanted.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Scene { get; private set; }

    public string? DataDirectory { get; private set; }

    public string? ScreenshotPath { get; private set; }

    /// <summary>The settings tab to open over the first scene; null opens none.</summary>
    public string? SettingsTab { get; private set; }

    public bool Stats { get; private set; }

    /// <summary>
    /// Parse accepts this only together with --scene, so Scene is not null when it is true.
    /// </summary>
    public bool Autoplay { get; private set; }

    public bool Uncapped { get; private set; }

    public RenderQuality? Quality { get; private set; }

    /// <summary>
    /// Set together with WindowHeight from one --window value, so testing either for null tells
    /// whether the option was given.
    /// </summary>
    public int? WindowWidth { get; private set; }

    public int? WindowHeight { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Reads <paramref name="args"/>; on a mistake returns null and says what is wrong in <paramref name="error"/>.</summary>
    public static AppArguments? Parse(IReadOnlyList<string> args, out string error)
    {
        var parsed = new AppArguments();
        error = string.Empty;
        // A repeated option overwrites its earlier value, so the last one wins, while the first
        // mistake ends the parse.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--headless":
                    parsed.Headless = true;
                    break;
                case "--stats":
                    parsed.Stats = true;
                    break;
                case "--autoplay":
                    parsed.Autoplay = true;
                    break;
                case "--uncapped":
                    parsed.Uncapped = true;
                    break;
                // Help does not end the parse, so a mistake later on the line still gives an
                // error.
                case "--help" or "-h":
                    parsed.Help = true;
                    break;
                case "--frames":
                    // On success i already stands on the value, and the loop's own i++ goes on to
                    // the next option: for "--frames 300 --stats" i is 0, then 1 here, then 2.
                    if (!TryValue(args, ref i, out var text, ref error))
                    {
                        return null;
                    }

                    // NumberStyles.None takes digits only, so "-5", "+5" and "1,000" fail, as does
                    // a number too large for an int; the last test turns away 0.
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                    {
                        error = "--frames needs a whole number of at least 1, not \"" + text + "\".";
                        return null;
                    }

                    parsed.Frames = frames;
                    break;
                case "--scene":
                    if (!TryValue(args, ref i, out var scene, ref error))
                    {
                        return null;
                    }

                    // Whether the scene exists is not checked here; Program does that after
                    // GameStartup.Begin.
                    parsed.Scene = scene;
                    break;
                case "--data-dir":
                    if (!TryValue(args, ref i, out var directory, ref error))
                    {
                        return null;
                    }

                    // An empty folder would fall back to the player's own data folder without a word.
                    if (string.IsNullOrWhiteSpace(directory))
                    {
                        error = "--data-dir needs a folder, not an empty name.";
                        return null;
                    }

                    parsed.DataDirectory = directory;
                    break;
                case "--window":
                    if (!TryValue(args, ref i, out var size, ref error))
                    {
                        return null;
                    }

                    if (!TryWindowSize(size, out var width, out var height))
                    {
                        error = "--window needs a size such as 1280x720 (each side 200 to 8192 pixels), not \"" + size + "\".";
                        return null;
                    }

                    (parsed.WindowWidth, parsed.WindowHeight) = (width, height);
                    break;
                case "--quality":
                    if (!TryValue(args, ref i, out var quality, ref error))
                    {
                        return null;
                    }

                    // Enum.TryParse also reads numbers: IsDefined turns away one that matches no
                    // value, and the digit test turns away one such as "1" that might match. Empty
                    // text fails the parse first, so quality[0] has a character to read.
                    if (!Enum.TryParse<RenderQuality>(quality, ignoreCase: true, out var parsedQuality) || !Enum.IsDefined(parsedQuality) || char.IsDigit(quality[0]))
                    {
                        error = "--quality needs low, medium or high, not \"" + quality + "\".";
                        return null;
                    }

                    parsed.Quality = parsedQuality;
                    break;
                case "--settings":
                    if (!TryValue(args, ref i, out var tab, ref error))
                    {
                        return null;
                    }

                    // The settings screen itself says which tabs exist, so a new tab needs no
                    // change in this check or its message.
                    if (!Game.UI.Settings.SettingsScreen.HasPage(tab))
                    {
                        error = "--settings needs a tab: " + string.Join(", ", Game.UI.Settings.SettingsScreen.PageNames()) + "; not \"" + tab + "\".";
                        return null;
                    }

                    parsed.SettingsTab = tab;
                    break;
                case "--screenshot":
                    if (!TryValue(args, ref i, out var screenshot, ref error))
                    {
                        return null;
                    }

                    parsed.ScreenshotPath = screenshot;
                    break;
                default:
                    error = "Unknown option \"" + arg + "\".";
                    return null;
            }
        }

        // The headless checks wait until the loop is over because either option may come first:
        // "--headless --screenshot a.png" and the reverse order give the same error.
        if (parsed.Headless && parsed.ScreenshotPath is not null)
        {
            error = "--screenshot needs a window; it cannot be used with --headless.";
            return null;
        }

        if (parsed.Headless && parsed.WindowWidth is not null)
        {
            error = "--window is for a window; it cannot be used with --headless.";
            return null;
        }

        if (parsed.Headless && parsed.Quality is not null)
        {
            error = "--quality is for a window; nothing is drawn headless.";
            return null;
        }

        if (parsed.Headless && parsed.Uncapped)
        {
            error = "--uncapped is for a window; headless frames already run as fast as they can.";
            return null;
        }

        // Program begins autoplay only when a scene is given, so without this check --autoplay
        // alone would start with no race played and could still exit with 0.
        if (parsed.Autoplay && parsed.Scene is null)
        {
            error = "--autoplay needs the race to play: add --scene NAME.";
            return null;
        }

        return parsed;
    }

    /// <summary>
    /// Splits at the first lowercase x, so "1280x720" gives 1280 and 720. "x720" and text without
    /// an x fail the position test, and "1280x720x2" fails because "720x2" is not all digits. A
    /// failed call may leave a side already parsed in the out values, so they count only when the
    /// result is true.
    /// </summary>
    private static bool TryWindowSize(string text, out int width, out int height)
    {
        width = height = 0;
        var x = text.IndexOf('x', StringComparison.Ordinal);
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= MinWindowSide and <= MaxWindowSide
            && height is >= MinWindowSide and <= MaxWindowSide;
    }

    /// <summary>
    /// An argument that starts with two dashes counts as the next option, so "--scene --stats"
    /// reports that --scene needs a value. A value can therefore not begin with "--", though a
    /// single dash passes. On failure the index stays put, which lets the error name the option.
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, ref int index, out string value, ref string error)
    {
        if (index + 1 >= args.Count || args[index + 1].StartsWith("--", StringComparison.Ordinal))
        {
            error = args[index] + " needs a value.";
            value = string.Empty;
            return false;
        }

        index++;
        value = args[index];
        return true;
    }
}
