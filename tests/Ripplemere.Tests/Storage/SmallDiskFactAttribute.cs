namespace Ripplemere.Tests.Storage;

/// <summary>A test that fills a real disk: skipped with the reason where a small tmpfs cannot be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.Unavailable is { } reason) Skip = reason;
    }
}
