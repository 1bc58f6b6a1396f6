using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Storage;
using Ripplemere.Motion;
using Ripplemere.Session;

namespace Ripplemere.Bench;

/// <summary>
/// A school swimming the play scene: once the scene runs, the session makes the leader's fellows and
/// starts play; from then on the leader is pushed every few frames in a slowly turning direction, so
/// the school swims wide circles, the puddle scrolls and wraps and its tiles raffle their content.
/// </summary>
public sealed class SchoolSwim(int school) : IFrameScript
{
    /// <summary>Frames between two pushes of the leader.</summary>
    public const int PushEvery = 8;

    /// <summary>Radians the push direction turns per frame: a full circle in about half a minute.</summary>
    public const float TurnPerFrame = 0.0035f;

    private GameController? session;

    /// <summary>A player's progress in which every tip has been shown, so no page stops the swim and every kind of content appears.</summary>
    public static void PrepareStore(IProgressStore store, DateOnly today)
    {
        ProgressDefaults.CreateMissing(store, today);
        store.SetString(ProgressKeys.Tips, new string('1', FlagString.TipsWidth));
    }

    public void BeforeFrame(Game game, int frame)
    {
        if (frame == 1) Begin(game);
        if (session is not { Gfish_ary.Count: > 0 }) return;
        KeepTheSchool(session);
        if (frame % PushEvery != 0) return;
        float angle = frame * TurnPerFrame;
        session.Gfish_ary[0].GetComponent<GFishController>()?.TouchMov(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>
    /// Steady play for the whole run: the player continues at every checkpoint, and fellows lost to an
    /// exit, the crayfish or the timer are made again, one a frame, so the school stays its size.
    /// </summary>
    private void KeepTheSchool(GameController s)
    {
        if (s.stopTime && s.stopObj == s.UICanvas) s.Restart();
        if (s.Gfish_ary.Count >= school || s.state != GameController.State.Play) return;
        var leader = s.Gfish_ary[0].Transform.Position;
        s.GfishGenerator(leader + new Vector3(0.5f, -0.5f, 0f), false);
    }

    private void Begin(Game game)
    {
        session = game.Find("GameController")?.GetComponent<GameController>();
        if (session is not { Gfish_ary.Count: > 0 }) return;
        session.GameStart();
        var leader = session.Gfish_ary[0].Transform.Position;
        for (int i = 1; i < school; i++)
        {
            float a = i * 2.4f;
            session.GfishGenerator(leader + 0.6f * new Vector3(MathF.Cos(a), MathF.Sin(a), 0f), false);
        }
    }
}
