using System.Numerics;
using Ripplemere.Creatures;
using Ripplemere.Session;

namespace Ripplemere.Motion;

/// <summary>What other parts of the game ask of a goldfish: the end of a turn, light, a hatching and an exit.</summary>
public sealed partial class GFishController
{
    /// <summary>Called at the end of a turn animation.</summary>
    public void TurnEnd()
    {
        SetFlag(ref leftTurnFlag, false);
        SetFlag(ref rightTurnFlag, false);
    }

    /// <summary>The goldfish ate a microorganism: the puddle grows one step lighter, up to <see cref="maxLm"/>.</summary>
    public void LmCountUp()
    {
        if (SessionCtrl is not { } s || s.GetComponent<LumenCtrl>() is not { } light) return;
        if (light.Lm < maxLm) light.Lm++;
        light.TimeCount = Time.Time;
        light.BrightSwimCheck();
    }

    /// <summary>A jewel this goldfish touched hatches a new goldfish at <paramref name="pos"/>.</summary>
    public void Birth(Vector3 pos) => SessionCtrl?.GfishGenerator(pos, false);

    /// <summary>A fellow that swims into an exit leaves the school; the leader stays.</summary>
    public void GFishExit()
    {
        if (IndexNum > 0) SessionCtrl?.GfishDestroyer(IndexNum);
    }
}
