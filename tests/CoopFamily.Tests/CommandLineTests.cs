/*
 * Checks how argument lists are parsed, and what the started program does with a bad one. Good
 * lines go through CommandLine.Parse, and Describe writes the result back as one short text, so a
 * row compares all the options Describe knows and not just the one it names. Bad lines must throw
 * a CommandLineException whose message contains the given piece. The last test starts the built
 * game as its own process, to see the exit code and the error output a user would get.
 */
using System.Diagnostics;
using System.Globalization;

namespace CoopFamily.Tests;

/// <summary>
/// The command line as a table: each good line with what it sets (only what differs from the defaults), each bad
/// line with a piece of its message. Arguments are split at spaces.
/// </summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The expected text follows the order in Describe, not the order typed, which is why seconds
    /// comes before screenshot. "--ads on" gives an empty text because on is the default. When
    /// options conflict or repeat, the later one wins: "--fullscreen --windowed" gives windowed,
    /// and "--level 3 --level 4" gives 4. A list such as "0-2,5" is spread out to 0,1,2,5.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("--help", "help")]
    [InlineData("-h", "help")]
    [InlineData("--data-dir /tmp/coop", "data-dir=/tmp/coop")]
    [InlineData("--scene LevelSelector", "scene=LevelSelector")]
    [InlineData("--level 0", "level=0")]
    [InlineData("--level 30", "level=30")]
    [InlineData("--ads off", "ads=off")]
    [InlineData("--ads on", "")]
    [InlineData("--windowed", "windowed")]
    [InlineData("--fullscreen", "fullscreen")]
    [InlineData("--fullscreen --windowed", "windowed")]
    [InlineData("--size 800x600", "size=800x600")]
    [InlineData("--size 1920X1080", "size=1920x1080")]
    [InlineData("--graphics low", "graphics=low")]
    [InlineData("--graphics high", "graphics=high")]
    [InlineData("--headless --frames 120", "headless frames=120")]
    [InlineData("--seconds 2.5", "seconds=2.5")]
    [InlineData("--seconds 0", "seconds=0")]
    [InlineData("--screenshot /tmp/shot.png --seconds 3", "seconds=3 screenshot=/tmp/shot.png")]
    [InlineData("--autoplay --levels 0-2,5", "autoplay levels=0,1,2,5")]
    [InlineData("--levels 7", "levels=7")]
    [InlineData("--levels 28-30", "levels=28,29,30")]
    [InlineData("--level 3 --level 4", "level=4")]
    [InlineData("--autoplay --skill novice --seed 7", "autoplay skill=novice seed=7")]
    [InlineData("--autoplay --skill idle", "autoplay skill=idle")]
    [InlineData("--autoplay --skill expert --seeds 1-10 --levels 0-1", "autoplay levels=0,1 skill=expert seeds=1..10")]
    public void A_good_line_sets_what_it_says(string line, string expected) =>
        Assert.Equal(expected, Describe(CommandLine.Parse(Split(line))));

    /// <summary>
    /// Several rows sit just past a limit: level 31 where 30 is the highest, and a side of 8193
    /// where 8192 is allowed. A following word such as "--headless" is not taken as a value, so
    /// "--level --headless" lacks one, whereas "-1" is taken and then refused for its range.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("level 3", "unknown option level")]
    [InlineData("--level", "--level needs a value")]
    [InlineData("--level --headless", "--level needs a value")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--level 31", "--level takes a whole number from 0 to 30, not '31'")]
    [InlineData("--level -1", "--level takes a whole number from 0 to 30")]
    [InlineData("--level three", "not 'three'")]
    [InlineData("--frames -5", "--frames takes a whole number")]
    [InlineData("--seconds soon", "--seconds takes a number of seconds, not 'soon'")]
    [InlineData("--seconds -1", "--seconds takes a number of seconds")]
    [InlineData("--seconds NaN", "--seconds takes a number of seconds")]
    [InlineData("--seconds Infinity", "--seconds takes a number of seconds")]
    [InlineData("--ads maybe", "--ads takes on or off, not 'maybe'")]
    [InlineData("--graphics ultra", "--graphics takes low or high")]
    [InlineData("--size 800", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size 0x600", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size 800x600x2", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size -800x600", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size 20000x600", "--size takes WIDTHxHEIGHT")]
    [InlineData("--size 1280x8193", "--size takes WIDTHxHEIGHT up to 8192 a side")]
    [InlineData("--levels 5-2", "--levels range '5-2' runs backwards")]
    [InlineData("--levels 0-31", "--levels takes a whole number from 0 to 30")]
    [InlineData("--levels ,", "--levels needs at least one level")]
    [InlineData("--headless --screenshot /tmp/shot.png", "--screenshot needs the window")]
    [InlineData("--autoplay --skill master", "--skill takes novice, expert or idle, not 'master'")]
    [InlineData("--skill novice", "--skill, --seed and --seeds go with --autoplay")]
    [InlineData("--seeds 1-3", "go with --autoplay")]
    [InlineData("--autoplay --seed 2 --seeds 1-3", "give --seed or --seeds, not both")]
    [InlineData("--autoplay --seeds 5", "--seeds takes a range FIRST-LAST")]
    [InlineData("--autoplay --seeds 9-3", "--seeds range '9-3' runs backwards")]
    [InlineData("--autoplay --seeds 1-5000", "--seeds takes at most 1000 seeds")]
    [InlineData("--autoplay --seed -4", "--seed takes a whole number from 0")]
    public void A_bad_line_is_refused_with_a_message(string line, string message)
    {
        // Assert.Throws wants exactly this type, so a FormatException leaking out of number
        // parsing would fail the row.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(Split(line)));
        Assert.Contains(message, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Two rows are enough here, since the messages are covered above; what this adds is the exit
    /// code and the text reaching standard error.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option --bogus")]
    [InlineData("--level 99", "--level takes a whole number")]
    public void The_game_exits_with_code_2_on_a_bad_line(string line, string message)
    {
        // The built game must lie beside the test assembly, and dotnet must be on the path.
        var game = Path.Combine(AppContext.BaseDirectory, "CoopFamily.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(game);
        // ArgumentList passes each entry as one argument, so no quoting is needed.
        foreach (var arg in Split(line)) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Read before waiting for the exit, because a process blocked on a full pipe would never
        // end.
        var error = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(2, process.ExitCode);
        Assert.Contains(message, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all, where a plain split would give one
    /// empty argument. No value in these tables can contain a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>What a parsed line sets, in a fixed order, leaving out every default.</summary>
    private static string Describe(CommandLine c)
    {
        // Nullable options are tested for null and not for zero, so "--level 0" and "--seconds 0"
        // still show up. An option added to CommandLine needs a line here, or the good rows will
        // not notice when it is set wrongly.
        var parts = new List<string>();
        if (c.Help) parts.Add("help");
        if (c.DataDir is { } dir) parts.Add("data-dir=" + dir);
        if (c.Scene is { } scene) parts.Add("scene=" + scene);
        if (c.Level is { } level) parts.Add("level=" + level.ToString(CultureInfo.InvariantCulture));
        // Ads are on by default, so only the off state is written.
        if (!c.AdsOn) parts.Add("ads=off");
        // Three states: null means neither option was given and writes nothing, true is fullscreen
        // and false is windowed.
        if (c.Fullscreen is { } full) parts.Add(full ? "fullscreen" : "windowed");
        if (c.Size is { } size) parts.Add(string.Create(CultureInfo.InvariantCulture, $"size={size.Width}x{size.Height}"));
        if (c.Graphics is { } graphics) parts.Add("graphics=" + graphics);
        if (c.Headless) parts.Add("headless");
        if (c.Frames is { } frames) parts.Add("frames=" + frames.ToString(CultureInfo.InvariantCulture));
        // The invariant culture keeps 2.5 from becoming "2,5" on a machine whose language uses a
        // decimal comma.
        if (c.Seconds is { } seconds) parts.Add("seconds=" + seconds.ToString(CultureInfo.InvariantCulture));
        if (c.Screenshot is { } shot) parts.Add("screenshot=" + shot);
        if (c.Autoplay) parts.Add("autoplay");
        // Keeps the order of the parsed list, so a row also checks the order of the levels.
        if (c.Levels is { } levels) parts.Add("levels=" + string.Join(',', levels));
        if (c.Skill is { } skill) parts.Add("skill=" + skill);
        if (c.Seed is { } seed) parts.Add("seed=" + seed.ToString(CultureInfo.InvariantCulture));
        // Writes the first and last seed only: "1-10" gives "1..10", and the values between are
        // not checked. The list must not be empty, since both ends are indexed.
        if (c.Seeds is { } seeds) parts.Add(string.Create(CultureInfo.InvariantCulture, $"seeds={seeds[0]}..{seeds[^1]}"));
        return string.Join(' ', parts);
    }
}
