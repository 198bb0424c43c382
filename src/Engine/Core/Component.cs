using System.Collections;

namespace Lotwise.Engine.Core;

/// <summary>Base of every behaviour attached to a <see cref="GameObject"/>; the engine calls its lifecycle hooks.</summary>
public abstract class Component
{
    private bool enabled = true;
    private List<InvokeEntry>? invokes;

    internal GameObject owner = null!;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enabledCalled;
    internal bool destroyed;
    internal bool destroyQueued;
    internal LifecycleHooks hooks;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => owner;

    /// <summary>The transform of the object this component is attached to.</summary>
    public Transform Transform => owner.Transform;

    /// <summary>The name of the owning object.</summary>
    public string Name => owner.Name;

    /// <summary>The tag of the owning object.</summary>
    public string Tag => owner.Tag;

    /// <summary>Whether the engine calls this component's per-frame hooks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            World.Current.OnEnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled, created and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && awoken && !destroyed && owner.ActiveInHierarchy;

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Called once when the component is created on an active object.</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first <see cref="Update"/>, after every creation step of the frame.</summary>
    protected virtual void Start() { }

    /// <summary>Called every fixed physics step (0.02 s of game time).</summary>
    protected virtual void FixedUpdate() { }

    /// <summary>Called once per frame.</summary>
    protected virtual void Update() { }

    /// <summary>Called once per frame after every <see cref="Update"/> and the routines.</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when the component is destroyed, if it was ever created.</summary>
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    /// <summary>Starts a waiting routine owned by this component; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Routines.Start(this, routine, null);

    /// <summary>Starts a named waiting routine, so that it can be stopped by name.</summary>
    public Coroutine StartCoroutine(string name, IEnumerator routine) => World.Current.Routines.Start(this, routine, name);

    /// <summary>Stops one routine of this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this component started under <paramref name="name"/>.</summary>
    public void StopCoroutine(string name) => World.Current.Routines.StopNamed(this, name);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(Action action, float delay) => InvokeRepeating(action, delay, -1f);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate)
    {
        invokes ??= [];
        var entry = new InvokeEntry(action);
        entry.Routine = StartCoroutine(InvokeRoutine(entry, delay, rate));
        invokes.Add(entry);
    }

    /// <summary>Whether a delayed call of <paramref name="action"/> is pending.</summary>
    public bool IsInvoking(Action action)
    {
        if (invokes is null)
        {
            return false;
        }

        foreach (var entry in invokes)
        {
            if (entry.Action == action && !entry.Routine!.IsDone)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Cancels the pending delayed calls of <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => CancelInvokes(action);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => CancelInvokes(null);

    private void CancelInvokes(Action? action)
    {
        if (invokes is null)
        {
            return;
        }

        for (int i = invokes.Count - 1; i >= 0; i--)
        {
            if (action is null || invokes[i].Action == action)
            {
                invokes[i].Routine!.Stop();
                invokes.RemoveAt(i);
            }
        }
    }

    private IEnumerator InvokeRoutine(InvokeEntry entry, float delay, float rate)
    {
        yield return new WaitForSeconds(delay);
        while (true)
        {
            entry.Action();
            if (rate < 0f)
            {
                invokes?.Remove(entry);
                yield break;
            }

            yield return new WaitForSeconds(rate);
        }
    }

    /// <summary>Destroys an object at the end of the frame.</summary>
    protected static void Destroy(GameObject target) => GameObject.Destroy(target);

    /// <summary>Destroys an object after <paramref name="delay"/> seconds of game time.</summary>
    protected static void Destroy(GameObject target, float delay) => GameObject.Destroy(target, delay);

    /// <summary>Removes a component at the end of the frame.</summary>
    protected static void Destroy(Component target) => GameObject.Destroy(target);

    private sealed class InvokeEntry(Action action)
    {
        public Action Action { get; } = action;

        public Coroutine? Routine { get; set; }
    }
}
