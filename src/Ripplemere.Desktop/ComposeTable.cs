using System.Runtime.InteropServices;

namespace Ripplemere.Desktop;

/// <summary>
/// Xlib's table of compose sequences (dead keys and the like), which the window library's input method reads as the
/// window opens, twice: for a UTF-8 locale that is half a megabyte of text read a character at a time, about a sixth
/// of opening the window. The game takes no typed text, so Xlib is pointed at an empty table instead, unless the
/// player names a table of their own.
/// </summary>
public static partial class ComposeTable
{
    /// <summary>The variable Xlib reads the table's file from.</summary>
    public const string Variable = "XCOMPOSEFILE";

    /// <summary>
    /// Points Xlib at an empty table unless one is named already; false where the C library cannot be reached. Called
    /// before any thread of the game's starts: changing the environment is not safe beside threads that read it.
    /// </summary>
    public static bool LeaveEmpty()
    {
        try
        {
            if (!SetByGame) SetByGame = getenv(Variable) == 0 && setenv(Variable, "/dev/null", 0) == 0;
            return SetByGame || getenv(Variable) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Whether the empty table is the game's own doing rather than the player's setting.</summary>
    public static bool SetByGame { get; private set; }

    /// <summary>A program the game starts (the browser for a link) reads its typed text as the player set it up, not as the game does.</summary>
    public static void KeepFrom(System.Diagnostics.ProcessStartInfo start)
    {
        if (SetByGame) start.Environment.Remove(Variable);
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint getenv(string name);

    // The C library's own environment, which Xlib reads; the runtime's copy is not it.
    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
