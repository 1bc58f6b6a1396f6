/*
 * Pins the command line rules of the benchmark through BenchOptions.TryParse, which returns null
 * and a one-line message when it refuses the arguments. A line must name exactly one mode,
 * --frames, --store-writes or --monkey, and other options are accepted only with a mode they
 * belong to. The first two theories cover the general rules; the rest cover the window options,
 * where --size and --cycle depend on --window.
 */
using Ripplemere.Bench;

namespace Ripplemere.Tests.Bench;

public sealed class BenchOptionsTests
{
    /// <summary>
    /// Options may stand before or after the mode, and those left out show their defaults: scene
    /// main, seed 1, one minute. The 10080 minutes of the last row are 7 × 1440, one week, and the
    /// highest value accepted.
    /// </summary>
    [Theory]
    [InlineData("--frames 2000", BenchMode.Frames, 2000, "main", 1, 0, 1.0)]
    [InlineData("--scene Title --seed -3 --frames 10 --school 12", BenchMode.Frames, 10, "Title", -3, 12, 1.0)]
    [InlineData("--store-writes", BenchMode.StoreWrites, 0, "main", 1, 0, 1.0)]
    [InlineData("--monkey --minutes 2 --seed 1", BenchMode.Monkey, 0, "main", 1, 0, 2.0)]
    [InlineData("--seed 7 --monkey --minutes 0.5", BenchMode.Monkey, 0, "main", 7, 0, 0.5)]
    [InlineData("--monkey --minutes 10080", BenchMode.Monkey, 0, "main", 1, 0, 10080.0)]
    public void Reads_a_good_command_line(string line, BenchMode mode, int frames, string scene, int seed, int school, double minutes)
    {
        var options = BenchOptions.TryParse(Split(line), out var error);

        // The error serves as the assert message, so a wrongly refused line shows its reason.
        Assert.True(options is not null, error);
        Assert.Equal(mode, options.Mode);
        Assert.Equal(frames, options.Frames);
        Assert.Equal(scene, options.Scene);
        Assert.Equal(seed, options.Seed);
        // A 0 in the row means no school was given, which must come back as null.
        Assert.Equal(school == 0 ? null : school, options.School);
        Assert.Equal(minutes, options.Minutes);
    }

    /// <summary>
    /// A word with two leading dashes does not count as a value, as in "--scene --frames 10". One
    /// dash passes on to the number check, so -1 frames is refused for its range while -3 is a
    /// valid seed. 99999999999 does not fit an int and gets the same message as a malformed number.
    /// </summary>
    [Theory]
    [InlineData("", "choose one of")]
    [InlineData("--frames 10 --monkey", "choose one of")]
    [InlineData("--seed 3", "choose one of")]
    [InlineData("--frame 10", "unknown option '--frame'")]
    [InlineData("--frames 10 extra", "unknown option 'extra'")]
    [InlineData("--frames", "'--frames' needs a value")]
    [InlineData("--scene --frames 10", "'--scene' needs a value")]
    [InlineData("--frames 5 --frames 6", "'--frames' given twice")]
    [InlineData("--frames 0", "--frames needs a whole number above 0, not '0'")]
    [InlineData("--frames -1", "--frames needs a whole number above 0, not '-1'")]
    [InlineData("--frames 1.5", "--frames needs a whole number above 0")]
    [InlineData("--frames 99999999999", "--frames needs a whole number above 0")]
    [InlineData("--frames 10 --seed x", "--seed needs a whole number, not 'x'")]
    [InlineData("--frames 10 --school 0", "--school needs a whole number above 0")]
    [InlineData("--frames 10 --minutes 2", "'--minutes' does not go with --frames")]
    [InlineData("--monkey --school 3", "'--school' does not go with --monkey")]
    [InlineData("--store-writes --seed 2", "'--seed' does not go with --store-writes")]
    [InlineData("--monkey --minutes 0", "--minutes needs a number above 0")]
    [InlineData("--monkey --minutes -1", "--minutes needs a number above 0")]
    [InlineData("--monkey --minutes NaN", "--minutes needs a number above 0")]
    [InlineData("--monkey --minutes 10081", "--minutes needs a number above 0 and at most 10080")]
    public void Refuses_a_bad_command_line_in_one_line(string line, string expected)
    {
        var options = BenchOptions.TryParse(Split(line), out var error);

        Assert.Null(options);
        Assert.Contains(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// --window takes no value, so the word after it is read as an option of its own and "yes" is
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData("--frames 600 --school 30 --window", true, null)]
    [InlineData("--frames 600", false, null)]
    [InlineData("--monkey --window", false, "'--window' does not go with --monkey")]
    [InlineData("--frames 10 --window yes", false, "unknown option 'yes'")]
    public void The_window_mode_is_a_flag_of_the_frame_run(string line, bool window, string? error)
    {
        var options = BenchOptions.TryParse(Split(line), out var message);

        if (error is null) Assert.Equal(window, options!.Window);
        else Assert.Contains(error, message);
    }

    /// <summary>
    /// The size must be exactly two numbers above 0: 1080, 0x1920 and 1080x1920x2 all get the same
    /// message.
    /// </summary>
    [Theory]
    [InlineData("--frames 10 --window --size 1080x1920", 1080, 1920, null)]
    [InlineData("--frames 10 --window", 0, 0, null)]
    [InlineData("--frames 10 --size 1080x1920", 0, 0, "--size needs --window")]
    [InlineData("--frames 10 --window --size 1080", 0, 0, "--size needs a width and height in pixels")]
    [InlineData("--frames 10 --window --size 0x1920", 0, 0, "--size needs a width and height in pixels")]
    [InlineData("--frames 10 --window --size 1080x1920x2", 0, 0, "--size needs a width and height in pixels")]
    [InlineData("--monkey --size 1080x1920", 0, 0, "'--size' does not go with --monkey")]
    public void The_window_size_goes_with_the_window_mode(string line, int width, int height, string? error)
    {
        var options = BenchOptions.TryParse(Split(line), out var message);

        // Rows with an error ignore the size columns; otherwise a width of 0 means that Size must
        // be null.
        if (error is not null) Assert.Contains(error, message);
        else Assert.Equal(width == 0 ? null : (width, height), options!.Size);
    }

    /// <summary>
    /// --cycle is a number of frames. It needs --window and excludes --school, though --window and
    /// --school go together.
    /// </summary>
    [Theory]
    [InlineData("--frames 10 --scene Title --window --cycle 180", 180, null)]
    [InlineData("--frames 10 --window", 0, null)]
    [InlineData("--frames 10 --cycle 180", 0, "--cycle needs --window")]
    [InlineData("--frames 10 --window --cycle 0", 0, "--cycle needs a whole number of frames above 0")]
    [InlineData("--frames 10 --window --school 30 --cycle 180", 0, "--cycle goes without --school")]
    [InlineData("--monkey --cycle 180", 0, "'--cycle' does not go with --monkey")]
    public void The_scene_cycle_goes_with_the_window_mode_alone(string line, int cycle, string? error)
    {
        var options = BenchOptions.TryParse(Split(line), out var message);

        if (error is not null) Assert.Contains(error, message);
        else Assert.Equal(cycle == 0 ? null : cycle, options!.Cycle);
    }

    /// <summary>
    /// Dropping empty entries turns the empty line into an empty array; without it the parser would
    /// get one empty argument.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
