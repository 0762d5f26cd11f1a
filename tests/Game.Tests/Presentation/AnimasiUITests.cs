/*
 * Tests the pop-in animation of a panel by watching the scale and position of its buttons. Panel
 * builds the panel switched off, with optional settings; Open switches it on, which starts the
 * animation. Tests then step the host and read the buttons, or let Timeline record when each one
 * starts and settles. The buttons list is in the order of the animation and is filled by Panel, so
 * a test calls Panel once.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Presentation;

/// <summary>A panel of three buttons popping in: the timeline, closing halfway, sliding, and hiding at the first opening.</summary>
public class AnimasiUITests : IDisposable
{
    readonly HeadlessHost host = GameTestHost.Create();
    AnimasiUI pop = null!;
    readonly List<Transform> buttons = new();

    public void Dispose() => host.Dispose();

    void Panel(Action<AnimasiUI>? setUp = null, float panelY = 0f)
    {
        host.Build(() =>
        {
            var panel = new SceneObject("Panel");
            panel.Transform.LocalPosition = new Vector3(0, panelY, 0);
            pop = panel.AddComponent<AnimasiUI>();
            for (int i = 0; i < 3; i++)
            {
                // Each button gets its own holder, so a local position of zero means it has
                // arrived at its place.
                var holder = new SceneObject("Holder" + i, panel);
                var b = new SceneObject("Tombol" + i, holder);
                buttons.Add(b.Transform);
                pop.Obj_TombolNya.Add(b);
            }
            // Settings go in before the first opening, because opening is what reads them.
            setUp?.Invoke(pop);
            panel.SetActive(false);
        });
    }

    void Open() => pop.SceneObject.SetActive(true);

    /// <summary>The time from the opening at which a button first moves off its start, and at which it settles.</summary>
    (float starts, float settles)[] Timeline(float seconds)
    {
        var result = new (float, float)[buttons.Count];
        // -1 marks a moment not seen yet, and it stays if the button never starts or settles.
        for (int i = 0; i < result.Length; i++) result[i] = (-1, -1);
        float t = 0;
        const float frame = 1f / 100f;
        while (t < seconds)
        {
            // Times are only as fine as the frame: a change is recorded at the end of the
            // hundredth of a second in which it happened.
            host.Step(1, frame);
            t += frame;
            for (int i = 0; i < buttons.Count; i++)
            {
                float s = buttons[i].LocalScale.X;
                if (result[i].Item1 < 0 && s > 0f) result[i].Item1 = t;
                // The exact comparison is deliberate: the tween has to end on 1 itself, not merely
                // near it.
                if (result[i].Item2 < 0 && s == 1f) result[i].Item2 = t;
            }
        }
        return result;
    }

    [Fact]
    public void Button_i_starts_a_tenth_of_a_second_after_the_one_before_and_settles_half_a_second_later()
    {
        Panel();
        Open();
        var timeline = Timeline(1.5f);
        for (int i = 0; i < 3; i++)
        {
            // For button 2 this means a start between 0.2 and 0.24 s and a settling between 0.69
            // and 0.76 s; the slack covers frame rounding.
            Assert.InRange(timeline[i].starts, 0.1f * i, 0.1f * i + 0.04f);
            Assert.InRange(timeline[i].settles, 0.1f * i + 0.49f, 0.1f * i + 0.56f);
        }
    }

    [Fact]
    public void A_panel_closed_halfway_finishes_its_tweens_and_opened_again_starts_from_the_first_button()
    {
        Panel();
        Open();
        // At 0.15 s buttons 0 and 1 have started (at 0 and 0.1 s) and button 2, due at 0.2 s, has
        // not. Closing therefore jumps the first two to full size and leaves the third at zero.
        host.StepSeconds(0.15f);
        pop.SceneObject.SetActive(false);
        Assert.Equal(new[] { 1f, 1f, 0f }, buttons.Select(b => b.LocalScale.X));
        Open();
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.LocalScale));
        var timeline = Timeline(1.5f);
        // A button that never settled would still hold -1.
        Assert.All(timeline, t => Assert.True(t.settles > 0));
    }

    [Fact]
    public void A_sliding_panel_brings_each_button_down_from_700_above_its_own_height_to_its_holder()
    {
        Panel(p => p.AnimasiPosisi = true, panelY: 20f);
        Open();
        // 700 plus the panel's own height of 20.
        Assert.All(buttons, b => Assert.Equal(new Vector3(0, 720, 0), b.LocalPosition));
        // The last button settles at about 0.7 s, so 1.2 s covers all three.
        host.StepSeconds(1.2f);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.LocalPosition));
    }

    [Fact]
    public void Auto_close_hides_the_panel_at_its_first_opening_only()
    {
        Panel(p => p.AutoClose = true);
        Open();
        // No frame is stepped after Open: the panel hides itself within the activation.
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.All(buttons, b => Assert.Equal(Vector3.Zero, b.LocalScale));
        Open();
        host.StepSeconds(1.2f);
        Assert.True(pop.SceneObject.ActiveSelf);
        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.LocalScale));
    }

    [Fact]
    public void A_per_button_sound_without_a_sound_manager_still_brings_every_button_in()
    {
        Panel(p => p.SuaraTambahanAnimasi = GameSounds.Lempar());
        Assert.True(KumpulanSuara.instance == null);
        Open();
        host.StepSeconds(1.2f);
        Assert.All(buttons, b => Assert.Equal(Vector3.One, b.LocalScale));
    }
}
