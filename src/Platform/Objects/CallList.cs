namespace Platform.Objects;

/// <summary>
/// Components that get one kind of per-frame call, in the order they were enabled. Removal leaves a hole
/// that is swept up between passes, so a pass is never disturbed by what its calls enable or disable.
/// </summary>
internal sealed class CallList
{
    private readonly List<Component?> _items = new();
    private readonly Dictionary<Component, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    private int _passes;

    public int Count => _items.Count - _holes;

    public void Add(Component component)
    {
        if (_index.ContainsKey(component)) return;
        _index[component] = _items.Count;
        _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_index.Remove(component, out int slot)) return;
        _items[slot] = null;
        _holes++;
    }

    /// <summary>Calls <paramref name="call"/> on every member present when the pass began.</summary>
    public void ForEach(Action<Component> call)
    {
        _passes++;
        try
        {
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _items[i];
                if (c is not null && c.LiveEnabled) call(c);
            }
        }
        finally
        {
            if (--_passes == 0 && _holes > 16 && _holes * 2 > _items.Count) Compact();
        }
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c is null) continue;
            _items[write] = c;
            _index[c] = write;
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _holes = 0;
    }
}
