/*
 * Tests three small components on bare objects: a random size, the removal of a finished particle
 * effect, and a control held back until its panel arrives. Each test attaches the components, adds
 * the root to a TestGame, runs frames and then reads the result from the objects.
 */
using Ripplemere.Creatures;
using Ripplemere.Engine.Animation;
using Ripplemere.Engine.Core;
using Ripplemere.Engine.Rendering;
using Ripplemere.Engine.Ui;

namespace Ripplemere.Tests.Creatures;

public class SmallPartsTests
{
    [Fact]
    public void Random_scale_gives_each_copy_a_size_within_its_range()
    {
        var t = new TestGame();
        var sizes = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            var obj = new GameObject();
            obj.AddComponent(new RandomScale { min = 0.5f, max = 0.8f });
            t.Game.AddRoot(obj);
            t.Run();
            var s = obj.Transform.LocalScale;
            Assert.True(s.X == s.Y && s.Y == s.Z);
            sizes.Add(s.X);
        }
        Assert.All(sizes, s => Assert.InRange(s, 0.5f, 0.8f));
        // The range alone would also accept one constant size, so more than half of the 20 copies
        // must differ.
        Assert.True(sizes.Distinct().Count() > 10);
    }

    [Fact]
    public void A_one_shot_particle_effect_is_removed_once_its_last_particle_fades()
    {
        var t = new TestGame();
        var obj = new GameObject();
        // The particles live 0.5 s but the effect lasts only 0.1 s, so removal must wait for the
        // particles and not for Duration.
        obj.AddComponent(new ParticleEmitter { BurstCount = 5, EmissionRate = 0f, Loop = false, Duration = 0.1f, Lifetime = 0.5f });
        obj.AddComponent<AutoDestroyPar>();
        t.Game.AddRoot(obj);

        t.Run(20);
        Assert.False(obj.IsDestroyed);
        t.Run(30);
        Assert.True(obj.IsDestroyed);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(2, true, true)]
    public void A_control_waits_for_its_panel_to_arrive(int type, bool imageShown, bool buttonOn)
    {
        var t = new TestGame();
        var panel = new GameObject("Panel", ui: true);
        var entrance = new AnimatorController().AddBool(Idle.IdleFlag);
        entrance.AddState("Arrive");
        // The animator sits on a sibling of the control, so Idle has to find it through the panel.
        var animator = panel.Add(new GameObject("Frame", ui: true)).AddComponent(new Animator(entrance));
        var control = panel.Add(new GameObject("Control", ui: true));
        var image = control.AddComponent<Image>();
        var button = control.AddComponent<Button>();
        control.AddComponent(new Idle { type = type });
        t.Game.AddRoot(panel);

        t.Run(3);
        // Before the flag is set, type 0 holds back image and button, type 1 only the image, and
        // type 2 neither.
        Assert.Equal(imageShown, image.Enabled);
        Assert.Equal(buttonOn, button.Enabled);

        animator.SetBool(Idle.IdleFlag, true);
        t.Run();
        Assert.True(image.Enabled);
        Assert.True(button.Enabled);
    }
}
