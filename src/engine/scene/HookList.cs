namespace Farlane.Engine.Scene;

/// <summary>
/// The components of one update phase in the order they were enabled. Removal leaves a hole that is closed after the
/// pass, so hooks may enable and disable others while the pass runs without allocating.
/// </summary>
internal sealed class HookList(HookList.Slot slot)
{
    internal enum Slot { Update, LateUpdate, Physics }

    Component?[] items = new Component?[64];
    int count;
    int holes;

    public int Count => count - holes;

    public void Add(Component component)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        SetSlot(component, count);
        items[count++] = component;
    }

    public void Remove(Component component)
    {
        var index = GetSlot(component);
        if (index < 0) return;
        items[index] = null;
        SetSlot(component, -1);
        holes++;
    }

    /// <summary>Calls the phase's hook on each started component, then closes the holes.</summary>
    public void Run()
    {
        var end = count;
        for (var i = 0; i < end; i++)
        {
            var component = items[i];
            if (component is null || !component.started) continue;
            try
            {
                switch (slot)
                {
                    case Slot.Update: component.OnUpdate(); break;
                    case Slot.LateUpdate: component.OnLateUpdate(); break;
                    default: component.OnPhysicsStep(); break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{slot} of {component}");
            }
        }
        if (holes > 0) Compact();
    }

    void Compact()
    {
        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var component = items[read];
            if (component is null) continue;
            SetSlot(component, write);
            items[write++] = component;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    int GetSlot(Component c) => slot switch
    {
        Slot.Update => c.updateSlot,
        Slot.LateUpdate => c.lateUpdateSlot,
        _ => c.physicsSlot,
    };

    void SetSlot(Component c, int value)
    {
        switch (slot)
        {
            case Slot.Update: c.updateSlot = value; break;
            case Slot.LateUpdate: c.lateUpdateSlot = value; break;
            default: c.physicsSlot = value; break;
        }
    }
}
