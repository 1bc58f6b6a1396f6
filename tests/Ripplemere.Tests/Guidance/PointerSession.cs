using System.Numerics;
using Ripplemere.Content;
using Ripplemere.Content.Templates;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Physics;
using Ripplemere.Engine.Ui;
using Ripplemere.Guidance;
using Ripplemere.Session;
using Ripplemere.Tests.Creatures;

namespace Ripplemere.Tests.Guidance;

/// <summary>
/// The lights' reduced play session with what the pointers need besides: the play screen's interface root
/// (with its panel as child 0) and the trigger area round the leader, at the view centre.
/// </summary>
internal sealed class PointerSession
{
    public PointerSession(string tips, int level = 0)
    {
        S = new LightSession(tips, level);
        GuidanceTemplates.Register(S.T.Game);
        Cv = Widgets.Canvas("UICanvas");
        Cv.AddComponent<UICtrl>();
        Widgets.Cover(Cv, "Panel");
        S.T.Game.AddRoot(Cv);
        Opener = S.T.Game.AddRoot(GuidanceTemplates.Opener(S.T.Game, S.Controller.GameObject, Cv)).GetComponent<TipsOpener>()!;
        S.T.Run();
    }

    public LightSession S { get; }

    public TestGame T => S.T;

    public GameObject Cv { get; }

    public TipsOpener Opener { get; }

    public string Tips => T.Store.GetString(ProgressKeys.Tips);

    /// <summary>The labels on the interface root (everything after its panel).</summary>
    public List<Text> Labels() =>
        Cv.Transform.Children.Skip(1).Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<Text>()!).ToList();

    /// <summary>The pointer arrows anywhere in the scene.</summary>
    public List<ArrowCtrl> Arrows() => T.Game.All<ArrowCtrl>().Where(a => !a.GameObject.IsDestroyed).ToList();

    /// <summary>A bare trigger with <paramref name="tag"/> at <paramref name="at"/>, under a parent with nine children as a crayfish body has.</summary>
    public GameObject Thing(string tag, Vector2 at)
    {
        var holder = T.Game.AddRoot(new GameObject("Holder"));
        holder.Transform.Position = new Vector3(at, 0f);
        GameObject thing = null!;
        for (int i = 0; i < 9; i++)
        {
            var child = holder.Add(new GameObject($"Part{i}"));
            if (i != 0) continue;
            thing = child;
            thing.Tag = tag;
            thing.AddComponent(new CircleCollider2D { IsTrigger = true, Radius = 0.3f });
        }
        return thing;
    }

    public GameObject Jewel(Vector2 at) => Thing(WorldTemplates.EggTag, at);
}
