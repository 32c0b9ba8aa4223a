/*
 * Turns the argument array into one CommandLine object that the rest of the start-up reads to
 * decide what to run. Parse walks the arguments once, hands each option's text to a small helper
 * that converts and range-checks it, and checks combinations of options only after the walk. A
 * mistake travels out as a CommandLineException, which Program catches to print the message and
 * return 2. Most results are nullable, and null means the option was not given, so the caller's
 * own default or the stored setting stands. The setters are private, so nothing outside the class
 * changes the result.
 */
using System.Globalization;
using CoopFamily.Platform.Desktop.Settings;

namespace CoopFamily;

/// <summary>The game's command line. Bad options throw <see cref="CommandLineException"/> (exit code 2).</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Kept by hand beside the switch in Parse: a new option, range or default has to be changed in
    /// both places. The indentation of the closing quotes is stripped from each line.
    /// </summary>
    public const string Usage = """
        Coop Family: look after a hen's family on the farm.

        usage: CoopFamily [options]

          --data-dir DIR        where the saved game, settings and log live
          --scene NAME          start in a scene (MainMenu, LevelSelector, Loading, MainScene, InAppPurchase; Gallery shows the art)
          --level N             set the level to play next (0-29 story, 30 free mode) before starting
          --ads on|off          sandbox ads on (default) or off (nothing ever loads)
          --windowed            open in a window (default)
          --fullscreen          open full screen
          --size WxH            window size (default 1280x720)
          --graphics low|high   shadows and anti-aliasing
          --headless            no window: fixed 1/60 s frames, as fast as possible
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time
          --screenshot PATH     save a PNG of the last frame at PATH (window only)
          --autoplay            the level bot plays the running level (or --levels)
          --levels A-B|A,B,...  levels for --autoplay
          --skill novice|expert|idle
                                who plays for --autoplay: the exact expert (default), a newcomer, or
                                a player who closes the objective box and then does nothing
          --seed N              the novice's habits, for a repeatable run (default 1)
          --seeds A-B           play the levels once per seed, then print a table:
                                level, wins, median time of the wins
          --perf                print a frame report at exit (frame times, time per phase, draw calls, triangles)
          --fps-cap N           hold the window to N frames a second (default 60; 0 runs as fast as it can)
          --save-icon PATH      save the game's icon as a PNG at PATH, then exit
          --version             print the game's version
          --help                this text
        """;

    public string? DataDir { get; private set; }
    public string? Scene { get; private set; }
    public int? Level { get; private set; }
    public bool AdsOn { get; private set; } = true;
    /// <summary>
    /// Three states: null leaves the window mode from the settings file, while true or false
    /// overrides it for this run.
    /// </summary>
    public bool? Fullscreen { get; private set; }
    public (int Width, int Height)? Size { get; private set; }
    public string? Graphics { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// A headless run without --autoplay calls RunFrames and then RunSeconds when both limits are
    /// set, so there the two add up.
    /// </summary>
    public int? Frames { get; private set; }
    public double? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public bool Autoplay { get; private set; }
    /// <summary>
    /// Autoplay takes this list first, then Level, then the level stored in the player's save. A
    /// list that is present has at least one entry, which AutoplayRun relies on when it reads the
    /// first.
    /// </summary>
    public IReadOnlyList<int>? Levels { get; private set; }
    public string? Skill { get; private set; }
    public int? Seed { get; private set; }
    public IReadOnlyList<int>? Seeds { get; private set; }
    public bool Help { get; private set; }
    public bool Perf { get; private set; }
    /// <summary>
    /// Zero is a real value here (no cap) and differs from null, which keeps the cap the desktop
    /// options already have.
    /// </summary>
    public int? FpsCap { get; private set; }
    public bool Version { get; private set; }
    public string? SaveIcon { get; private set; }

    /// <summary>
    /// Options may come in any order, and a repeated one overwrites the earlier value, so
    /// "--windowed --fullscreen" ends full screen. Parsing goes on after --help or --version, so an
    /// unknown option beside them is still refused.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var line = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option and moves the loop past it, so a case
            // may call it only once per value.
            string Value()
            {
                // Refusing a leading "--" keeps "--frames --perf" from swallowing the second
                // option as a value. A single dash passes, so "--frames -5" reaches ParseInt and
                // gets the message about the range.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new CommandLineException($"{arg} needs a value");
                // Advances the loop's own index: with "--frames 10 --perf", i goes from 0 to 1
                // here, and the loop's increment then lands on "--perf" at 2.
                return args[++i];
            }
            // Matching is exact and case-sensitive, so "--frames=10" counts as an unknown option.
            switch (arg)
            {
                case "--help" or "-h": line.Help = true; break;
                case "--version": line.Version = true; break;
                case "--save-icon": line.SaveIcon = Value(); break;
                case "--data-dir": line.DataDir = FolderName(arg, Value()); break;
                case "--scene": line.Scene = Value(); break;
                case "--level": line.Level = ParseInt(arg, Value(), 0, 30); break;
                case "--ads": line.AdsOn = OnOff(arg, Value()); break;
                case "--windowed": line.Fullscreen = false; break;
                case "--fullscreen": line.Fullscreen = true; break;
                case "--size": line.Size = ParseSize(Value()); break;
                case "--graphics":
                    var g = Value();
                    if (g is not ("low" or "high")) throw new CommandLineException("--graphics takes low or high");
                    line.Graphics = g;
                    break;
                case "--headless": line.Headless = true; break;
                case "--frames": line.Frames = ParseInt(arg, Value(), 0, int.MaxValue); break;
                case "--seconds": line.Seconds = ParseSeconds(Value()); break;
                case "--screenshot": line.Screenshot = Value(); break;
                case "--autoplay": line.Autoplay = true; break;
                case "--levels": line.Levels = ParseLevels(Value()); break;
                case "--skill":
                    var skill = Value();
                    // Checked here because AutoplayRun maps any other word to the expert, so a
                    // typing mistake would otherwise play as the wrong player without a word.
                    if (skill is not ("novice" or "expert" or "idle")) throw new CommandLineException($"--skill takes novice, expert or idle, not '{skill}'");
                    line.Skill = skill;
                    break;
                case "--seed": line.Seed = ParseInt(arg, Value(), 0, int.MaxValue); break;
                case "--seeds": line.Seeds = ParseSeeds(Value()); break;
                case "--perf": line.Perf = true; break;
                case "--fps-cap": line.FpsCap = ParseInt(arg, Value(), 0, 1000); break;
                default: throw new CommandLineException($"unknown option {arg}");
            }
        }
        // These checks wait until the loop is done because either option of a pair may come first.
        if (line.Screenshot is not null && line.Headless) throw new CommandLineException("--screenshot needs the window (drop --headless)");
        if (!line.Autoplay && (line.Skill is not null || line.Seed is not null || line.Seeds is not null))
            throw new CommandLineException("--skill, --seed and --seeds go with --autoplay");
        if (line.Seed is not null && line.Seeds is not null) throw new CommandLineException("give --seed or --seeds, not both");
        return line;
    }

    // An empty name (an unset variable in a script) must never fall back to the player's real folder.
    private static string FolderName(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new CommandLineException($"{option} needs a folder name, not '{text}'") : text;

    /// <summary>
    /// Both bounds are inclusive. Text that is no number and a number too large for an int fail in
    /// TryParse and give the same message as one out of range.
    /// </summary>
    private static int ParseInt(string option, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
            throw new CommandLineException($"{option} takes a whole number from {min} to {max}, not '{text}'");
        return value;
    }

    private static double ParseSeconds(string text)
    {
        // The invariant culture makes "1.5" mean the same on every machine. The finite check is
        // needed because TryParse accepts "NaN", and NaN passes the test for below zero.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value) || value < 0)
            throw new CommandLineException($"--seconds takes a number of seconds, not '{text}'");
        return value;
    }

    private static bool OnOff(string option, string text) => text switch
    {
        "on" => true,
        "off" => false,
        _ => throw new CommandLineException($"{option} takes on or off, not '{text}'"),
    };

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None admits digits only, so signs and spaces are refused. "1280x720" splits
        // into two parts and gives (1280, 720), while "1280x720x2" gives three and fails.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 1 and <= DesktopSettings.MaxDimension && h is >= 1 and <= DesktopSettings.MaxDimension)
            return (w, h);
        throw new CommandLineException($"--size takes WIDTHxHEIGHT up to {DesktopSettings.MaxDimension} a side, for example 1280x720, not '{text}'");
    }

    private static List<int> ParseSeeds(string text)
    {
        // The search starts at the second character so that a leading minus is not taken for the
        // range dash: "-1-5" splits into "-1" and "5", and ParseInt then refuses the -1.
        var dash = text.IndexOf('-', 1);
        if (dash < 0) throw new CommandLineException($"--seeds takes a range FIRST-LAST, for example 1-10, not '{text}'");
        var from = ParseInt("--seeds", text[..dash], 0, int.MaxValue);
        var to = ParseInt("--seeds", text[(dash + 1)..], 0, int.MaxValue);
        if (to < from) throw new CommandLineException($"--seeds range '{text}' runs backwards");
        // Both ends are zero or more and in order, so the subtraction cannot overflow. The range
        // includes both ends: 1-1000 has a difference of 999 and passes, 0-1000 is refused.
        if (to - from >= 1000) throw new CommandLineException("--seeds takes at most 1000 seeds");
        return [.. Enumerable.Range(from, to - from + 1)];
    }

    /// <summary>
    /// Order and duplicates are kept, since the bot plays the list as given: "3,1-2,3" becomes 3,
    /// 1, 2, 3.
    /// </summary>
    private static List<int> ParseLevels(string text)
    {
        var levels = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var dash = part.IndexOf('-', 1);
            if (dash > 0)
            {
                var from = ParseInt("--levels", part[..dash], 0, 30);
                var to = ParseInt("--levels", part[(dash + 1)..], 0, 30);
                if (to < from) throw new CommandLineException($"--levels range '{part}' runs backwards");
                for (var l = from; l <= to; l++) levels.Add(l);
            }
            else levels.Add(ParseInt("--levels", part, 0, 30));
        }
        // Empty entries are dropped by the split, so text such as "," gets this far with nothing
        // in the list.
        if (levels.Count == 0) throw new CommandLineException("--levels needs at least one level");
        return levels;
    }
}

/// <summary>A command-line mistake: the message is shown with the usage, and the game exits with code 2.</summary>
public sealed class CommandLineException(string message) : Exception(message);
