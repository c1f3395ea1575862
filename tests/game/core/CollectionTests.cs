/*
 * Tests a component pool, a stack that can drop an element from within, a bounded queue and a
 * blocking queue. The pool tests need a booted engine, because the pool fills in a step and its
 * copies can be destroyed behind its back. The blocking queue is tried with real threads and short
 * sleeps.
 */
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Networking;

namespace Farlane.Tests.Game.Core;

public class CollectionTests
{
    sealed class Effect : Component;
    sealed class EffectPool : BasePool<Effect>;

    /// <summary>
    /// The pool comes back unfilled; its copies are made when it starts, so callers step once
    /// before reading pooledObjects.
    /// </summary>
    static EffectPool Pool(int count)
    {
        Templates.Register("Effect", () => { var o = new SceneObject("effect"); o.AddComponent<Effect>(); return o; });
        var pool = new SceneObject("pool").Add(new EffectPool { prefab = Templates.Get("Effect"), poolCount = count });
        return pool;
    }

    [Fact]
    public void A_pool_fills_when_started_and_hands_out_its_copies_oldest_first() => Isolated.Run(() =>
    {
        Headless.Boot();
        var pool = Pool(3);
        Headless.Steps(1);
        // A snapshot is needed because Pop takes copies out of the live list.
        var made = pool.pooledObjects.ToArray();
        Assert.Equal(3, made.Length);
        Assert.All(made, e => { Assert.False(e.SceneObject.ActiveSelf); Assert.Same(pool.Transform, e.Transform.Parent); });
        Assert.Equal(made, [pool.Pop(), pool.Pop(), pool.Pop()]);
        // All three copies are out, so Pop makes a new one.
        var fourth = pool.Pop();
        Assert.DoesNotContain(fourth, made);

        fourth.SceneObject.SetActive(true);
        pool.Push(fourth);
        // Push leaves the active state as it finds it; switching a copy off is up to the caller.
        Assert.True(fourth.SceneObject.ActiveSelf);
        Assert.Same(fourth, pool.Pop());
    });

    [Fact]
    public void A_pool_never_hands_out_a_copy_destroyed_elsewhere() => Isolated.Run(() =>
    {
        Headless.Boot();
        var pool = Pool(3);
        Headless.Steps(1);
        var made = pool.pooledObjects.ToArray();
        made[0].SceneObject.Destroy();
        Headless.Steps(1);
        Assert.Same(made[1], pool.Pop());
        // Of three copies one was destroyed and one handed out, yet two remain: made[2] and a new
        // one behind it.
        Assert.Equal(2, pool.pooledObjects.Count);
        Assert.Same(made[2], pool.pooledObjects[0]);
        Assert.DoesNotContain(pool.pooledObjects[1], made);

        Assert.Same(made[2], pool.Pop());
        var replacement = pool.Pop();

        // This time the dead copy is the only one in the pool, so Pop has to pass over it and make
        // another.
        pool.Push(made[2]);
        made[2].SceneObject.Destroy();
        Headless.Steps(1);
        var fresh = pool.Pop();
        Assert.True(fresh.IsAlive);
        Assert.DoesNotContain(fresh, made);
        Assert.NotSame(replacement, fresh);
        Assert.Empty(pool.pooledObjects);
    });

    [Fact]
    public void The_pseudo_stack_removes_the_last_equal_element() 
    {
        var stack = new PseudoStack<string> { "a", "b" };
        stack.Push("a");
        // The stack holds a, b, a. Taking the first "a" instead would leave b, a.
        Assert.True(stack.RemoveFromEnd("a"));
        Assert.Equal(["a", "b"], stack);
        Assert.Equal("b", stack.Peek());
        // Pop(5) on two elements gives null and removes nothing, since the next Pop still returns
        // "b".
        Assert.Null(stack.Pop(5));
        Assert.Equal("b", stack.Pop());
        Assert.False(stack.RemoveFromEnd("z"));
    }

    [Fact]
    public void A_bounded_queue_drops_its_oldest_and_a_smaller_size_trims_at_the_next_enqueue() 
    {
        var queue = new LimitedConcurrentQueue<int>(3);
        foreach (var i in new[] { 1, 2, 3, 4 }) queue.Enqueue(i);
        Assert.Equal([2, 3, 4], queue);
        queue.Size = 1;
        // Setting Size trims nothing by itself; the next Enqueue adds 5 and drops 2, 3 and 4.
        Assert.Equal(3, queue.Count);
        queue.Enqueue(5);
        Assert.Equal([5], queue);
    }

    [Fact]
    public void A_blocking_take_gets_what_another_thread_puts_and_gives_up_on_timeout_or_shutdown()
    {
        var queue = new BlockingQueue<string>();
        var producer = new Thread(() => { Thread.Sleep(50); queue.Enqueue("work"); });
        producer.Start();
        Assert.Equal("work", queue.Dequeue());
        producer.Join();

        Assert.Null(queue.Dequeue(20));
        Assert.Null(queue.DequeueNonBlocking());

        var shutdown = new ManualResetEvent(false);
        // This gives a take without a timeout a way out: once the handle is set, it returns null
        // instead of waiting on.
        queue.SetShutdownWaitHandle(shutdown);
        var releaser = new Thread(() => { Thread.Sleep(50); shutdown.Set(); });
        releaser.Start();
        Assert.Null(queue.Dequeue());
        releaser.Join();

        queue.Close();
        var error = Assert.Throws<ObjectDisposedException>(() => queue.Enqueue("late"));
        Assert.Equal("MessageQueue.waitHandle", error.ObjectName);
    }
}
