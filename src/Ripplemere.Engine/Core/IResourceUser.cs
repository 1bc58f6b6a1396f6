namespace Ripplemere.Engine.Core;

/// <summary>A component that draws a picture or plays a sound, so that a release keeps what it uses.</summary>
public interface IResourceUser
{
    void CollectResources(ISet<object> used);
}
