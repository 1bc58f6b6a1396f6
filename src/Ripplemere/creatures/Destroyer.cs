using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Creatures;

/// <summary>
/// The crayfish's belly zone. Its tag says whether it is armed (a goldfish entering it is caught, which the
/// goldfish itself sees to) or harmless; a leader that swims out from under the crayfish meets the
/// photo book's condition of slot 27, whatever the zone's state, unless it leaves it caught.
/// </summary>
public sealed class Destroyer : Component
{
    /// <summary>Tag of the armed zone: a goldfish entering it is caught.</summary>
    public const string ArmedTag = GFishController.CatcherTag;

    /// <summary>Tag of the harmless zone.</summary>
    public const string SafeTag = "Safe";

    /// <summary>Photo-book slot for swimming under the crayfish.</summary>
    public const int UnderCrayfishSlot = 27;

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.Tag != GoldfishTemplates.GoldfishTag) return;
        if (FlagString.IsSet(Game.Store, ProgressKeys.Album, UnderCrayfishSlot)) return;
        // A caught leader is carried out of the zone in the claw: that is no escape from under the crayfish.
        if (other.GameObject.GetComponent<GFishController>() is not { IndexNum: 0, isDead: false }) return;
        if (PlaySession.Of(Game)?.GetComponent<Album.Album>() is { } album)
            album.TmpAlbum[UnderCrayfishSlot - Album.Album.FirstCondition] = 1;
    }
}
