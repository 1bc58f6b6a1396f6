using System.Numerics;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;

namespace Ripplemere.Album;

/// <summary>
/// The camera flash over a photo being handed out. Its animation grows the overlay to full size, flashes,
/// and at its end calls <see cref="FlashEnd"/>, which folds the overlay away so that it covers nothing
/// between flashes.
/// </summary>
public sealed class Flash : Component
{
    public const string FlashFlag = "flash_flg";

    public void FlashEnd()
    {
        GetComponent<Animator>()?.SetBool(FlashFlag, false);
        Transform.LocalScale = Vector3.Zero;
    }
}
