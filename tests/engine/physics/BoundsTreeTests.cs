/*
 * Exercises BoundsTree with items whose exact boxes the test keeps itself, so that each tree query
 * can be compared with a plain loop over the list. Insert returns a leaf handle, which the item
 * stores and later passes to Move, Remove and FatBounds. The tree holds enlarged boxes, so a query
 * may return near misses but must not lose a true overlap.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Xunit;

namespace Farlane.Tests.Engine.Physics;

public class BoundsTreeTests
{
    sealed class Item(int id)
    {
        public readonly int Id = id;
        public Bounds Box;
        public int Leaf;
    }

    /// <summary>
    /// Enters decides whether a box is worth descending into, and Visit gathers the items reached.
    /// Visit returns true so the search goes on, as the test needs all matches.
    /// </summary>
    struct Collect(Bounds query, List<Item> into) : ITreeQuery<Item>
    {
        public readonly bool Enters(in Bounds box) => box.Intersects(query);

        public readonly bool Visit(Item item)
        {
            into.Add(item);
            return true;
        }
    }

    [Fact]
    public void Stays_balanced_and_misses_nothing_through_inserts_moves_and_removes()
    {
        var rng = new Rng(11);
        var tree = new BoundsTree<Item>();
        var items = new List<Item>();
        Bounds RandomBox()
        {
            var center = new Vector3(rng.Range(-100f, 100f), rng.Range(-10f, 10f), rng.Range(-100f, 100f));
            return Bounds.FromCenter(center, new Vector3(rng.Range(0.1f, 4f), rng.Range(0.1f, 4f), rng.Range(0.1f, 4f)));
        }

        // Each round adds 100 items and removes 30, so the tree is checked at 70 leaves first and
        // at 1400 last.
        for (var round = 0; round < 20; round++)
        {
            for (var i = 0; i < 100; i++)
            {
                var item = new Item(items.Count) { Box = RandomBox() };
                item.Leaf = tree.Insert(item.Box, item);
                items.Add(item);
            }
            for (var i = 0; i < 40 && items.Count > 0; i++)
            {
                var item = items[rng.Range(0, items.Count)];
                // Half the moves shift all three axes by one small value, which can stay inside
                // the fat box; the others go far enough to make the tree place the leaf anew.
                var nudge = rng.Chance(0.5f) ? new Vector3(rng.Range(-0.05f, 0.05f)) : new Vector3(rng.Range(-50f, 50f), 0f, rng.Range(-50f, 50f));
                item.Box = new Bounds(item.Box.Min + nudge, item.Box.Max + nudge);
                // The handle is not read back after a move, so it must stay valid when the leaf
                // changes place.
                tree.Move(item.Leaf, item.Box);
            }
            for (var i = 0; i < 30; i++)
            {
                var at = rng.Range(0, items.Count);
                tree.Remove(items[at].Leaf);
                items.RemoveAt(at);
            }

            tree.Validate();
            Assert.Equal(items.Count, tree.Count);
            // For 70 leaves the bound is 2 * 6.13 + 2, so a height of 14 passes and 15 fails; a
            // tree grown into a chain would be far above it.
            Assert.True(tree.Height <= 2 * MathF.Log2(items.Count) + 2, $"height {tree.Height} for {items.Count} leaves");

            var query = RandomBox().Expanded(rng.Range(0f, 20f));
            var found = new List<Item>();
            var collect = new Collect(query, found);
            tree.Run(ref collect);
            // Two directions with different boxes: what overlaps exactly must be found, while what
            // is found need only overlap by its fat box.
            foreach (var item in items)
                if (item.Box.Intersects(query)) Assert.Contains(item, found);
            foreach (var item in found)
            {
                Assert.Contains(item, items);
                Assert.True(tree.FatBounds(item.Leaf).Intersects(query));
            }
        }
    }

    [Fact]
    public void A_small_shuffle_stays_in_the_fat_box_and_a_long_move_does_not()
    {
        var tree = new BoundsTree<Item>();
        var item = new Item(0) { Box = Bounds.FromCenter(Vector3.Zero, Vector3.One) };
        item.Leaf = tree.Insert(item.Box, item);
        // Move returns false while the new box still fits in the fat one, and true when the leaf
        // had to be given a new one.
        Assert.False(tree.Move(item.Leaf, Bounds.FromCenter(new Vector3(0.05f, 0f, 0f), Vector3.One)));
        Assert.True(tree.Move(item.Leaf, Bounds.FromCenter(new Vector3(3f, 0f, 0f), Vector3.One)));
        Assert.True(tree.FatBounds(item.Leaf).Contains(new Vector3(3.5f, 0f, 0f)));
    }
}
