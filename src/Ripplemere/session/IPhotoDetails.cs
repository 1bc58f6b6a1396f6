namespace Ripplemere.Session;

/// <summary>The photo page of the in-game menu, as the session reaches it: it reveals how its photo is earned.</summary>
public interface IPhotoDetails
{
    void SeeDetails();
}
