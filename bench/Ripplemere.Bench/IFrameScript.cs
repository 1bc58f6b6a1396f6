using Ripplemere.Engine.Core;

namespace Ripplemere.Bench;

/// <summary>Plays a part in a benchmarked scene: called before every frame, the warm-up's included.</summary>
public interface IFrameScript
{
    /// <param name="frame">Frames stepped since the scene started.</param>
    void BeforeFrame(Game game, int frame);
}
