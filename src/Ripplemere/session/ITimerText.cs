namespace Ripplemere.Session;

/// <summary>The group timer's digit display as the session reaches it: emptying it hides every digit.</summary>
public interface ITimerText
{
    void Clear();
}
