namespace Ripplemere.Bench;

/// <summary>An exception the monkey met, with what it takes to meet it again: the seed and the frame.</summary>
public sealed record MonkeyFault(int Seed, long Frame, Exception Exception)
{
    /// <summary>The exception's type, message and top stack frame, on one line.</summary>
    public string Signature
    {
        get
        {
            var message = Exception.Message.ReplaceLineEndings(" ");
            var top = Exception.StackTrace?.Split('\n', 2)[0].Trim() is { Length: > 0 } line ? line : "(no stack)";
            return $"{Exception.GetType().FullName}: {message} {top}";
        }
    }

    public override string ToString() => $"exception seed={Seed} frame={Frame}: {Signature}";
}
