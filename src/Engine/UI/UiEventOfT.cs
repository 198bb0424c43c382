namespace Lotwise.Engine.UI;

/// <summary>A list of listeners that take one argument; listeners may add or remove listeners while it runs.</summary>
public sealed class UiEvent<T>
{
    private ListenerList<Action<T>> listeners = new();

    /// <summary>The number of listeners.</summary>
    public int Count => listeners.Snapshot.Length;

    /// <summary>Adds a listener at the end.</summary>
    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the first registration of a listener.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order added.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot)
        {
            listener(value);
        }
    }
}
