/*
 * Checks the small visual effects: texture sheets, scrolling textures, dissolves, camera sway and
 * view-dependent specks. The tests put an effect on a scene object, often a one-quad card, drive
 * it by headless steps of a sixtieth of a second or by direct calls, and read the outcome from the
 * material, the component or the particles. Nothing is drawn, so the expected numbers are worked
 * out by hand from rates and step counts.
 */
using System.Numerics;
using Farlane.AudioFx;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class RenderEffectTests
{
    static MeshRenderer Card(string name, Material? material = null) =>
        new SceneObject(name).Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(1f, 1f), Material = material ?? BuiltinMaterials.Unlit(name, Color.White) });

    [Fact]
    public void A_sheet_walks_its_cells_by_column_then_row_whatever_its_shape() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // columns, rows, cell, and the cell's scale and offset worked out by hand: a cell is a column wide and a row high.
        foreach (var (cols, rows, cell, expected) in new[]
        {
            (4, 4, 5, new Vector4(0.25f, 0.25f, 0.25f, 0.5f)),
            (4, 2, 5, new Vector4(0.25f, 0.5f, 0.25f, 0f)),
            (2, 4, 5, new Vector4(0.5f, 0.25f, 0.5f, 0.25f)),
            (8, 1, 7, new Vector4(0.125f, 1f, 0.875f, 0f)),
        })
        {
            // For 4 x 2 and cell 5 the column is 5 % 4 = 1 and the row 5 / 4 = 1. The scale is
            // (1/4, 1/2), the x offset 1/4 and the y offset 1 - 1/2 - 1/2 = 0, since rows count
            // down from the top while the offset grows upwards.
            var card = Card($"sheet {cols}x{rows}");
            card.SceneObject.SetActive(false);
            var sheet = card.SceneObject.Add(new AnimatedTextureUV { colCount = cols, rowCount = rows, totalCells = cols * rows });
            card.SceneObject.SetActive(true);
            sheet.SetFrame(cell);
            var st = card.Material!.GetVector(AnimatedTextureUV.MainTexTransform);
            Assert.True(Vector4.Distance(expected, st) < 1e-5f, $"{cols} x {rows}, cell {cell}: {st}, expected {expected}");
        }
    });

    [Fact]
    public void A_sheet_plays_at_its_rate_and_hides_at_the_end_unless_it_loops() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var card = Card("sheet");
        var sheet = card.SceneObject.Add(new AnimatedTextureUV { fps = 10, totalCells = 4 });
        // The first cell paints inside the call, and counts a step of time as every later one does.
        sheet.Play();
        // Ten cells a second is a sixth of a cell per step. Play counts as one step, so 14 more
        // make 15 / 6 = 2.5: cell 2, half way through.
        Headless.Steps(14);
        Assert.Equal(2, sheet.index);
        Assert.InRange(sheet.frameProgress, 0.49f, 0.51f);
        // Now 30 steps have counted, or 5 cells, past the sheet's 4, so the card has hidden
        // itself.
        Headless.Steps(15);
        Assert.False(card.SceneObject.ActiveSelf);

        // A sheet with no cells has nothing to wrap around, so looping must neither throw nor hide
        // the card.
        var empty = Card("empty sheet").SceneObject.Add(new AnimatedTextureUV { totalCells = 0, loop = true });
        empty.Play();
        Headless.Steps(2);
        Assert.True(empty.SceneObject.ActiveSelf);
    });

    [Fact]
    public void A_scrolling_texture_wraps_its_offset_into_one_tile() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var card = Card("river");
        // At 60 updates a second each step moves the texture by 0.3, so the fourth value is 1.2
        // wrapped to 0.2.
        var scroll = card.SceneObject.Add(new AnimatedTextureOffsets { offsetSpeed = new Vector2(0.3f, 0f), fps = 60f });
        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            Headless.Steps(1);
            seen.Add(card.Material!.GetVector(AnimatedTextureUV.MainTexTransform).Z);
        }
        var expected = new[] { 0.3f, 0.6f, 0.9f, 0.2f };
        // The first move may not fall on the first step, so the sequence is looked for; five
        // samples leave room for one idle step before the four expected values.
        var start = seen.IndexOf(seen.First(v => MathF.Abs(v - 0.3f) < 1e-4f));
        for (var i = 0; i < expected.Length; i++) Assert.InRange(seen[start + i], expected[i] - 1e-4f, expected[i] + 1e-4f);
    });

    [Fact]
    public void A_dissolve_on_load_burns_for_about_fifteen_seconds_and_stops_below_its_end() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var card = Card("burning");
        var burn = card.SceneObject.Add(new DissolveOnSceneLoad());
        Headless.Steps(60);
        var afterOne = card.Material!.GetFloat(DissolveShading.Power);
        // The power starts at 0.65 and has lost about 0.078 after one second, leaving about 0.572.
        Assert.InRange(afterOne, 0.65f - 0.1f * 0.7833269f - 0.002f, 0.65f - 0.1f * 0.7833269f + 0.002f);
        // At that rate the fall from 0.65 to -0.5 takes 1.15 / 0.0783, or about 14.7 s. It is
        // therefore still burning after 14 s in total and finished after 15 s.
        Headless.Steps(60 * 13);
        Assert.True(burn.dissolve);
        Headless.Steps(60);
        Assert.False(burn.dissolve);
        var end = card.Material.GetFloat(DissolveShading.Power);
        // The last step overshoots -0.5 by no more than its own size, about 0.0013. The value is
        // then left alone, as the ten further steps confirm.
        Assert.InRange(end, -0.502f, -0.5f);
        Headless.Steps(10);
        Assert.Equal(end, card.Material.GetFloat(DissolveShading.Power));
    });

    [Fact]
    public void A_tagged_dissolver_takes_only_its_tag_and_spends_it() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var dissolver = Card("dissolver").SceneObject.Add(new DissolveOnCollision { checkForTag = true, objectTag = "Melt" });
        var other = Card("stranger");
        other.SceneObject.Tag = "Rock";
        dissolver.TriggerEnter(other.SceneObject.Add(new BoxCollider()));
        Assert.False(dissolver.collided);

        var target = Card("target");
        target.SceneObject.Tag = "Melt";
        var collider = target.SceneObject.Add(new BoxCollider());
        dissolver.TriggerEnter(collider);
        Assert.True(dissolver.collided);
        // Taking the target resets its tag, so the second dissolver, looking for the same tag, no
        // longer matches it.
        Assert.Equal("Untagged", target.SceneObject.Tag);
        var second = Card("second").SceneObject.Add(new DissolveOnCollision { checkForTag = true, objectTag = "Melt" });
        second.TriggerEnter(collider);
        Assert.False(second.collided);

        // Ten seconds are enough for the dissolve to end; by then the dissolver is gone and the
        // target's collider is switched off.
        Headless.Steps(60 * 10);
        Assert.False(dissolver.IsAlive);
        Assert.False(collider.Enabled);
    });

    [Fact]
    public void A_frozen_sway_holds_its_noise_but_still_turns_towards_its_target() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        var shake = new SceneObject("sway").Add(new MyShake { target = target, time = 3f });
        shake.FollowTarget(0.1f);
        var moving = shake.noise;
        // With no sway speed the noise clock stands still: only the first call moves it, from 3 to
        // 3.05. The look direction is worked out apart from it and reaches the new target in a
        // single call.
        shake.m_SwaySpeed = 0f;
        target.Position = new Vector3(0f, 0f, -10f);
        shake.FollowTarget(0.1f);
        Assert.Equal(moving, shake.noise);
        Assert.Equal(3.05f, shake.time, 4);
        Assert.True(Vector3.Distance(shake.Transform.Forward, -Vector3.UnitZ) < 1e-3f, $"looks along {shake.Transform.Forward}");
    });

    [Fact]
    public void A_speck_shows_only_near_its_own_view_angle() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var look = new SceneObject("player").Add(new FPSController());
        FPSController.instance = look;
        var holder = new SceneObject("specks");
        // With no emission rate and a lifetime of 100 s, the two emitted specks are the only ones
        // and stay alive throughout.
        var system = holder.Add(new ParticleSystem { MaxParticles = 2, RateOverTime = 0f, StartLifetime = new(100f, 100f), Material = BuiltinMaterials.Particles("specks") });
        var bokeh = holder.Add(new Bokeh { particles = system, size = 2f, alpha = 0.8f, wiggleChance = 1f });
        system.Play();
        system.Emit(2);
        bokeh.InitializeIfNeeded();
        // The modifier array exists only after InitializeIfNeeded, so the angles of 10 and 40 are
        // written afterwards and before Enable applies them.
        bokeh.particleModificators![0] = new(10f, 0, 0f);
        bokeh.particleModificators[1] = new(40f, 0, 0f);
        look.rotY = 12.5f;
        bokeh.Enable();
        var live = system.Particles;
        // The view angle of 12.5 is 2.5 from the first speck's own, which leaves half of the 0.8
        // alpha and 0.85 of the size. It is 27.5 from the second's, which is therefore invisible.
        Assert.InRange(live[0].Size, 2f * 0.85f - 1e-4f, 2f * 0.85f + 1e-4f);
        Assert.InRange(live[0].Color.A, 0.4f - 0.003f, 0.4f + 0.003f);
        Assert.Equal(0f, live[1].Color.A);
    });
}
