using System.Collections;
using System.Numerics;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Rendering;
using Ripplemere.Motion;

namespace Ripplemere.Session;

/// <summary>
/// The roster of the school: creating and removing goldfish, the delayed removal of caught ones, and
/// the roster pass of every play frame (drawing order, catches, danger scatter, exit steering,
/// following, scrolling).
/// </summary>
public sealed partial class GameController
{
    private GFishLottery? lottery;

    private GFishLottery Lottery => lottery ??= GetComponent<GFishLottery>()!;

    /// <summary>Creates a goldfish at <paramref name="pos"/> and appends it to the roster; <paramref name="flg"/> marks a rescue.</summary>
    public void GfishGenerator(Vector3 pos, bool flg)
    {
        if (start)
        {
            Gnumber = 0;
            start = false;
        }
        else if (flg)
        {
            Gnumber = Math.Clamp(Game.Store.GetInt(ProgressKeys.Relief), 0, ResourceManager.Kinds - 1);
        }
        else
        {
            Lottery.GFishNumber();
            if (!gameTimer_flg && !exit) StartGroupTimer();
        }
        var template = ResourceManager.NumberToGfish(Game, Gnumber);
        if (template is null) return;
        // Goldfish created on top of one another would hang the solver: nudge each a hair apart.
        var at = pos + new Vector3(0.001f * Gfish_ary.Count, 0f, 0f);
        new_Fish = Game.Instantiate(template, at);
        if (new_Fish.GetComponent<GFishController>() is { } fish)
        {
            fish.IndexNum = GfishAryIndex;
            fish.GameController = GameObject;
        }
        bool wasEmpty = Gfish_ary.Count == 0;
        Gfish_ary.Add(new_Fish);
        timeElapsed.Add(0f);
        if (wasEmpty)
        {
            GfishAryIndex = 1;
            return;
        }
        new_Fish.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(1f, 1f), ForceMode2D.Impulse);
        GfishAryIndex++;
    }

    /// <summary>The first fellow starts the school's time limit.</summary>
    private void StartGroupTimer()
    {
        if (CounterFlush is not null)
        {
            CounterFlush.Transform.LocalScale = Vector3.One;
            CounterFlush.GetComponent<Engine.Animation.Animator>()?.SetBool("flash_flg", true);
        }
        gameTimer_flg = true;
    }

    /// <summary>Destroys the goldfish at roster position <paramref name="index"/> and closes the gap.</summary>
    public void GfishDestroyer(int index)
    {
        if (index < 0 || index >= Gfish_ary.Count) return;
        Game.Destroy(Gfish_ary[index]);
        Gfish_ary.RemoveAt(index);
        timeElapsed.RemoveAt(index);
        GfishAryIndex = Gfish_ary.Count;
        for (int i = 0; i < Gfish_ary.Count; i++)
            if (Gfish_ary[i].GetComponent<GFishController>() is { } fish) fish.IndexNum = i;
    }

    /// <summary>A caught goldfish left the roster with what carried it, before the clean-up after the catch saw it.</summary>
    private bool caughtCarriedOff;

    /// <summary>
    /// A goldfish destroyed while still in the roster (not by <see cref="GfishDestroyer"/>) is taken out of it at once,
    /// so its copy hatched again is never listed twice. A caught one still counts as lost at the clean-up after the catch.
    /// </summary>
    public void RosterLost(GameObject fish)
    {
        int index = Gfish_ary.IndexOf(fish);
        if (index < 0) return;
        if (fish.GetComponent<GFishController>() is { isDead: true }) caughtCarriedOff = true;
        GfishDestroyer(index);
    }

    /// <summary>Removes every caught goldfish one second after the catch.</summary>
    public IEnumerator LateDestroy()
    {
        laitstart = true;
        yield return new WaitForSeconds(1f);
        laitstart = false;
        for (int i = 0; i < GfishAryIndex; i++)
        {
            if (Gfish_ary[i].GetComponent<GFishController>() is not { isDead: true }) continue;
            GfishDestroyer(i);
            LostOne();
        }
        if (caughtCarriedOff)
        {
            caughtCarriedOff = false;
            LostOne();
        }
    }

    /// <summary>A caught goldfish is gone: the rescue is offered, and a first loss opens its tip.</summary>
    private void LostOne()
    {
        isdead = true;
        Tips04();
    }

    /// <summary>The first goldfish lost in a player's life opens the rescue tip.</summary>
    private void Tips04()
    {
        if (FlagString.IsSet(Game.Store, ProgressKeys.Tips, 3)) return;
        HowToOpen(3);
        FlagString.SetSlot(Game.Store, ProgressKeys.Tips, 3, '1');
    }

    public void GfishVelosityReset()
    {
        if (Gfish_ary.Count > 0 && Gfish_ary[0].GetComponent<Rigidbody2D>() is { } body) body.Velocity = Vector2.Zero;
    }

    /// <summary>The components of the goldfish last seen at each roster place, so that a school that keeps its order is not searched every frame.</summary>
    private ComponentOf<GFishController>[] rosterFish = new ComponentOf<GFishController>[SchoolRoom];
    private ComponentOf<SpriteRenderer>[] rosterSprites = new ComponentOf<SpriteRenderer>[SchoolRoom];

    /// <summary>
    /// The roster pass of a play frame; a pass that ends early scrolls no further goldfish. Only the leader's own
    /// scrolling moves the leader, and nothing in the pass after it changes the leader's place or velocity, so every
    /// fellow is scrolled by the step the first fellow's scrolling works out.
    /// </summary>
    private void RosterPass()
    {
        bool scrolls = false;
        var scrollMove = Vector3.Zero;
        for (int i = 0; i < GfishAryIndex; i++)
        {
            int n = GfishAryIndex;
            var g = Gfish_ary[i];
            if (i == rosterFish.Length)
            {
                Array.Resize(ref rosterFish, 2 * i);
                Array.Resize(ref rosterSprites, 2 * i);
            }
            var fish = rosterFish[i].Of(g);
            if (rosterSprites[i].Of(g) is { } sprite) sprite.SortingOrder = n - i;
            if (fish is not null && fish.IndexNum != i) fish.IndexNum = i;
            bool caught = fish is { isDead: true };
            if (caught && CatchEndsPass(i, n)) return;
            RosterStep(i, n, g, fish, caught);
            if (i < 2) scrolls = ScrollStep(1f, out scrollMove);
            if (scrolls) ScrollBy(g, scrollMove);
        }
    }

    /// <summary>The catch rules of the pass; true when the pass ends at this goldfish.</summary>
    private bool CatchEndsPass(int i, int n)
    {
        if (n < 2)
        {
            main_Fish = MainFishPos;
            if (!laitstart) StartCoroutine(LateDestroy());
            state = State.GameOver;
            return true;
        }
        if (i == 0 && !laitstart)
        {
            (Gfish_ary[0], Gfish_ary[1]) = (Gfish_ary[1], Gfish_ary[0]);
            if (Gfish_ary[0].GetComponent<GFishController>() is { } leader) leader.IndexNum = 0;
            if (Gfish_ary[1].GetComponent<GFishController>() is { } caught) caught.IndexNum = 1;
            StartCoroutine(LateDestroy());
            return true;
        }
        if (!laitstart)
        {
            StartCoroutine(LateDestroy());
            return true;
        }
        return false;
    }

    private void RosterStep(int i, int n, GameObject g, GFishController? fish, bool caught)
    {
        var pos = g.Transform.Position;
        if (i == 0)
        {
            main_Fish = g;
            gp = pos;
            if (MainFishPos is not null) MainFishPos.Transform.Position = gp;
            if (dengr_flg) AdvanceDanger();
            return;
        }
        if (caught)
        {
            if (g.GetComponent<Rigidbody2D>() is { } body) body.Simulated = false;
            return;
        }
        float dx, dy;
        if (exit)
        {
            CheckpointEntry();
            timeElapsed[i] += Time.DeltaTime;
            var target = ExitObj?.Transform.Position ?? Vector3.Zero;
            dx = target.X - pos.X;
            dy = target.Y - pos.Y;
        }
        else if (dengr_flg)
        {
            fish?.TouchMov(pos.X - DeadPosition.X, pos.Y - DeadPosition.Y);
            AdvanceDanger();
            return;
        }
        else
        {
            if (MathF.Abs(MathF.Abs(gp.X) - MathF.Abs(pos.X)) <= 1f && MathF.Abs(MathF.Abs(gp.Y) - MathF.Abs(pos.Y)) <= 1f) return;
            timeElapsed[i] += Time.DeltaTime;
            dx = gp.X - pos.X;
            dy = gp.Y - pos.Y;
        }
        if (timeElapsed[i] < TimeOut) return;
        float spreadX = n / 10f, spreadY = n / 5f;
        fish?.TouchMov(Game.Random.Range(dx - spreadX, dx + spreadX), Game.Random.Range(dy - spreadY, dy + spreadY));
        timeElapsed[i] = 0f;
    }

    private void AdvanceDanger()
    {
        DengerTime += Time.DeltaTime;
        if (DengerTime <= 1f) return;
        dengr_flg = false;
        DengerTime = 0f;
    }
}
