/*
 * Tests point queries against flat colliders laid out in screen units, where a lower Z lies nearer
 * the front. Make builds each shape on an object of its own. One test uses three stacked shapes
 * with hand-worked points to cover turning, scaling, offsets, layers and triggers; the other
 * compares thousands of random points with a plain containment check over every shape.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Physics;

public class ScreenCollidersTests
{
    /// <summary>
    /// Returns the collider in its own type, so that a caller can go on to change settings such as
    /// Offset.
    /// </summary>
    static T Make<T>(string name, Vector3 position, float turn, T collider, int layer = 0) where T : Collider2D
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, 0f, turn);
        obj.Add(collider);
        return collider;
    }

    [Fact]
    public void A_point_finds_the_front_most_shape_under_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Turned a quarter, the 50 by 20 button stands 20 wide and 50 tall about (100, 100).
        var button = Make("button", new Vector3(100f, 100f, 0f), 90f, new BoxCollider2D { Size = new Vector2(50f, 20f) });
        var dial = Make("dial", new Vector3(100f, 100f, -1f), 0f, new CircleCollider2D { Radius = 10f });
        Make("hint", new Vector3(100f, 100f, -2f), 0f, new CircleCollider2D { Radius = 30f, IsTrigger = true }, layer: 5);

        // Twenty above the centre is within the turned button's half height of 25 but beyond the
        // dial's radius of 10. The hint reaches 30 and lies in front, but triggers are skipped
        // unless asked for.
        Assert.Equal("button", PhysicsQueries.OverlapPoint(new Vector2(100f, 120f))?.Name);
        // An unturned button would reach 25 sideways and be hit here; turned, it reaches only 10.
        Assert.Null(PhysicsQueries.OverlapPoint(new Vector2(120f, 100f)));
        Assert.Equal("dial", PhysicsQueries.OverlapPoint(new Vector2(100f, 100f))?.Name);
        Assert.Equal("hint", PhysicsQueries.OverlapPoint(new Vector2(100f, 100f), includeTriggers: true)?.Name);
        Assert.Equal("dial", PhysicsQueries.OverlapPoint(new Vector2(100f, 100f), ~LayerMask.Of(5), includeTriggers: true)?.Name);

        var under = new Collider2D[4];
        Assert.Equal(3, PhysicsQueries.OverlapPointAll(new Vector2(100f, 100f), under, includeTriggers: true));
        // The results come front to back, by Z of -2, -1 and 0.
        Assert.Equal(["hint", "dial", "button"], under[..3].Select(c => c.Name));

        dial.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        // A circle takes the larger scale, so the radius is 20 in every direction, and 18 above
        // the centre is inside even though Y is not scaled.
        Assert.Equal("dial", PhysicsQueries.OverlapPoint(new Vector2(100f, 118f))?.Name);
        // The offset is in the button's own frame: turned a quarter to the left, its up points to screen left.
        button.Offset = new Vector2(0f, 1000f);
        // At 22 above the centre the dial no longer reaches, and the button that covered this
        // point has moved away with its offset.
        Assert.Null(PhysicsQueries.OverlapPoint(new Vector2(100f, 122f)));
        Assert.Equal("button", PhysicsQueries.OverlapPoint(new Vector2(100f - 1000f, 120f))?.Name);
    });

    [Fact]
    public void Points_agree_with_brute_force_over_random_huds() => Isolated.Run(() =>
    {
        Headless.Boot();
        var rng = new Rng(21);
        var all = new List<Collider2D>();
        for (var i = 0; i < 80; i++)
        {
            // Z rises with the index, so the list is already in front-to-back order and the
            // expected hits need no sorting.
            var position = new Vector3(rng.Range(0f, 1920f), rng.Range(0f, 1080f), i * 0.01f);
            Collider2D collider = rng.Chance(0.5f)
                ? new BoxCollider2D { Size = new Vector2(rng.Range(20f, 300f), rng.Range(20f, 300f)), Offset = new Vector2(rng.Range(-20f, 20f), rng.Range(-20f, 20f)) }
                : new CircleCollider2D { Radius = rng.Range(10f, 150f), Offset = new Vector2(rng.Range(-20f, 20f), rng.Range(-20f, 20f)) };
            collider.IsTrigger = rng.Chance(0.2f);
            var made = Make($"shape {i}", position, rng.Range(-180f, 180f), collider, layer: rng.Range(0, 3));
            made.Transform.LocalScale = new Vector3(rng.Range(0.5f, 2f), rng.Range(0.5f, 2f), 1f);
            all.Add(made);
        }
        // One slot per shape, so a query can never run out of room.
        var buffer = new Collider2D[80];
        for (var q = 0; q < 2000; q++)
        {
            // Every 200th query first moves one shape, so later answers depend on the move being
            // noticed. Z is left alone, which keeps the list in depth order.
            if (q % 200 == 0) all[rng.Range(0, all.Count)].Transform.Position += new Vector3(rng.Range(-300f, 300f), rng.Range(-300f, 300f), 0f);
            var point = new Vector2(rng.Range(0f, 1920f), rng.Range(0f, 1080f));
            // Masks from 1 to 7 cover every mix of the three layers in use except the empty one.
            var mask = rng.Chance(0.5f) ? LayerMask.Everything : rng.Range(1, 8);
            var triggers = rng.Chance(0.5f);
            var expected = new List<Collider2D>();
            foreach (var c in all)
            {
                if (!LayerMask.Contains(mask, c.Layer) || (c.IsTrigger && !triggers)) continue;
                var t = c.Transform;
                // The point is given the shape's own Z so that it lies in the shape's plane before
                // being taken into local space.
                var local = t.InverseTransformPoint(new Vector3(point, t.Position.Z));
                var scale = Vector3.Abs(t.LossyScale);
                // Boxes are tested in local space, where turn and scale are already undone.
                // Circles are tested on screen, because they stay round under uneven scale: radius
                // 10 at scale (2, 1) is 20 all round, whereas a local test would make an ellipse.
                var inside = c switch
                {
                    BoxCollider2D box => MathF.Abs(local.X - box.Offset.X) <= box.Size.X / 2f && MathF.Abs(local.Y - box.Offset.Y) <= box.Size.Y / 2f,
                    CircleCollider2D circle => Vector2.Distance(point, new Vector2(t.TransformPoint(new Vector3(circle.Offset, 0f)).X, t.TransformPoint(new Vector3(circle.Offset, 0f)).Y))
                        <= circle.Radius * MathF.Max(scale.X, scale.Y),
                    _ => false,
                };
                if (inside) expected.Add(c);
            }
            var n = PhysicsQueries.OverlapPointAll(point, buffer, mask, triggers);
            Assert.Equal(expected.Select(c => c.Name), buffer[..n].Select(c => c.Name));
            // The single-point query has to return the first of the full list, or null when
            // nothing is hit.
            Assert.Equal(expected.Count > 0 ? expected[0] : null, PhysicsQueries.OverlapPoint(point, mask, triggers));
        }
    });
}
