namespace Lotwise.Engine.UI;

/// <summary>Listeners kept in an array that is replaced on change, so a call in progress is never disturbed and calling allocates nothing.</summary>
internal struct ListenerList<TDelegate>()
    where TDelegate : Delegate
{
    private TDelegate[] items = [];

    public readonly TDelegate[] Snapshot => items;

    public void Add(TDelegate listener) => items = [.. items, listener];

    public void Remove(TDelegate listener)
    {
        int index = Array.IndexOf(items, listener);
        if (index >= 0)
        {
            items = [.. items.AsSpan(0, index), .. items.AsSpan(index + 1)];
        }
    }

    public void Clear() => items = [];
}
