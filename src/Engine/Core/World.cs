/*
 * Keeps the list of game objects and takes their components through awake, enable, start, update,
 * disable and destroy. Activate wakes and enables a component and queues its start; FlushStarts
 * runs the queued starts and enters components with update hooks into the per-frame lists that the
 * Run methods walk. Destruction requests are collected until FlushDestroyed carries them out and
 * drops dead entries from the lists. Flags on the component, such as awoken, enabledCalled and
 * started, tie these paths together by deciding which hook may still run. FlushDestroyed shifts
 * list positions, so it belongs between update passes, not inside one.
 */
namespace Lotwise.Engine.Core;

/// <summary>
/// Every live object of the running host and the per-frame lists of components, with the rules of
/// creation, activation and destruction.
/// </summary>
internal sealed class World
{
    private static World? current;

    /// <summary>
    /// Kept in order of registration, so Find returns the earliest registered match.
    /// </summary>
    private readonly List<GameObject> objects = [];
    // Room for a busy scene up front, so objects that first appear mid-level (a pooled skid mark,
    // the next gate) do not grow these lists while the player drives.
    private const int ReservedComponents = 512;

    private readonly List<Component> pendingStart = new(ReservedComponents);
    /// <summary>
    /// A component enters this list and the next two once, after its Start, and stays there while
    /// disabled; RunList skips it until it is active again.
    /// </summary>
    private readonly List<Component> fixedUpdates = new(ReservedComponents);
    private readonly List<Component> updates = new(ReservedComponents);
    private readonly List<Component> lateUpdates = new(ReservedComponents);
    private readonly List<GameObject> destroyObjects = [];
    private readonly List<Component> destroyComponents = [];
    /// <summary>
    /// Holds the batch that FlushStarts is working through, so that Starts can add to pendingStart
    /// meanwhile.
    /// </summary>
    private readonly List<Component> scratch = new(ReservedComponents);
    private readonly List<(GameObject Target, double At)> delayedDestroys = [];
    /// <summary>
    /// Set whenever an object or component is destroyed, so that FlushDestroyed compacts the lists
    /// only when there is something to drop.
    /// </summary>
    private bool listsDirty;

    public World()
    {
        PersistentScene = new Scene("DontDestroyOnLoad", -1);
        ActiveScene = new Scene(string.Empty, -1);
    }

    /// <summary>The world of the running host; a default one exists before any host starts.</summary>
    public static World Current
    {
        get => current ??= new World();
        set => current = value;
    }

    public RoutineScheduler Routines { get; } = new();

    /// <summary>
    /// Register puts new objects in this scene; setting it moves no existing object.
    /// </summary>
    public Scene ActiveScene { get; set; }

    public Scene PersistentScene { get; }

    /// <summary>
    /// Includes destroyed objects until the next FlushDestroyed compacts the list.
    /// </summary>
    public int ObjectCount => objects.Count;

    /// <summary>Every registered object, live or waiting to be removed.</summary>
    public IReadOnlyList<GameObject> Objects => objects;

    public void Register(GameObject gameObject)
    {
        objects.Add(gameObject);
        gameObject.scene = ActiveScene;
        // With no hooks and awoken already set, the transform gets no Awake from Activate and
        // FlushStarts adds it to no update list.
        gameObject.Transform.hooks = LifecycleHooks.None;
        gameObject.Transform.awoken = true;
    }

    public void OnParentChanged(GameObject gameObject)
    {
        var parent = gameObject.Transform.Parent;
        // A new parent hands on its scene, while a detached object keeps the one it had, so a
        // child taken out of a persistent tree stays persistent.
        gameObject.scene = parent is null ? gameObject.scene : parent.GameObject.scene;
    }

    public void MakePersistent(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root != gameObject)
        {
            Log.Warning($"DontDestroyOnLoad applies to root objects; '{gameObject.Name}' keeps its root '{root.Name}' alive instead");
        }

        // The whole tree moves, from the root down, because UnloadSceneObjects judges a tree by
        // the scene of its root.
        SetScene(root.Transform, PersistentScene);
    }

    /// <summary>Creates a component on an object that is active in the hierarchy.</summary>
    public void Activate(Component component)
    {
        // Awake runs once, even for a component that is disabled. The flag is set before the hook,
        // so a nested Activate or a failing Awake does not run it again.
        if (!component.awoken)
        {
            component.awoken = true;
            Call(component, static c => c.CallAwake());
        }

        // Tested after Awake, since that hook may have disabled or destroyed the component or
        // switched its object off.
        if (component.Enabled && !component.enabledCalled && !component.destroyed && component.owner.ActiveInHierarchy)
        {
            component.enabledCalled = true;
            Call(component, static c => c.CallOnEnable());
            QueueStart(component);
        }
    }

    public void OnEnabledChanged(Component component)
    {
        // Nothing is lost by returning here: ActivateTree reads Enabled when the object becomes
        // active.
        if (!component.awoken || component.destroyed || !component.owner.ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled)
        {
            Activate(component);
        }
        else if (component.enabledCalled)
        {
            // Only a component that had OnEnable gets OnDisable. Its routines are not stopped
            // here, unlike when the whole object is switched off.
            component.enabledCalled = false;
            Call(component, static c => c.CallOnDisable());
        }
    }

    /// <summary>Runs creation or switch-off for the subtree whose activation may have changed.</summary>
    public void OnActivationChanged(GameObject gameObject, bool wasActive)
    {
        bool isActive = gameObject.ActiveInHierarchy;
        // The caller passes the state from before its change. Switching a child on under an
        // inactive parent gives false both times, so no hook runs.
        if (isActive == wasActive)
        {
            return;
        }

        if (isActive)
        {
            ActivateTree(gameObject);
        }
        else
        {
            DeactivateTree(gameObject);
        }
    }

    public void QueueDestroy(GameObject gameObject)
    {
        // The object stays live and can still be found until FlushDestroyed; the flag keeps a
        // second request in the same frame out of the list.
        if (!gameObject.destroyed && !gameObject.destroyQueued)
        {
            gameObject.destroyQueued = true;
            destroyObjects.Add(gameObject);
        }
    }

    public void QueueDestroy(Component component)
    {
        if (!component.destroyed && !component.destroyQueued)
        {
            component.destroyQueued = true;
            destroyComponents.Add(component);
        }
    }

    /// <summary>
    /// At game time 10 a delay of 2.5 stores 12.5, and the first FlushDestroyed at or after that
    /// time destroys the object. A delay of 0 or less falls due at the next flush.
    /// </summary>
    public void DestroyLater(GameObject gameObject, float delay) =>
        delayedDestroys.Add((gameObject, Time.GameTime + delay));

    /// <summary>Destroys at once: switch-off and destruction hooks for the subtree, then removal.</summary>
    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.destroyed)
        {
            return;
        }

        // The whole subtree gets its OnDisable before any OnDestroy. An inactive object was
        // already switched off and goes straight to destruction.
        if (gameObject.ActiveInHierarchy)
        {
            DeactivateTree(gameObject);
        }

        DestroyTree(gameObject);
        // Detached last, so the hooks still see the object under its parent. Descendants stay
        // attached to the destroyed root.
        gameObject.Transform.DetachFromParent();
    }

    /// <summary>Processes the destructions asked for during the frame.</summary>
    public void FlushDestroyed()
    {
        // Walked backwards because RemoveAt moves later entries down. Due objects join
        // destroyObjects and are destroyed in this same flush.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.GameTime >= delayedDestroys[i].At)
            {
                QueueDestroy(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        }

        // Count is read again on each turn, so a component queued by a hook during this loop is
        // handled too. One queued during the object loop below waits for the next flush.
        for (int i = 0; i < destroyComponents.Count; i++)
        {
            DestroyComponent(destroyComponents[i]);
        }

        destroyComponents.Clear();
        for (int i = 0; i < destroyObjects.Count; i++)
        {
            DestroyNow(destroyObjects[i]);
        }

        destroyObjects.Clear();
        if (listsDirty)
        {
            // pendingStart needs no compacting, as FlushStarts skips destroyed components.
            Compact(objects, static o => o.destroyed);
            Compact(fixedUpdates, static c => c.destroyed);
            Compact(updates, static c => c.destroyed);
            Compact(lateUpdates, static c => c.destroyed);
            listsDirty = false;
        }
    }

    /// <summary>Runs <c>Start</c> for every component created since the last call, including ones those Starts create.</summary>
    public void FlushStarts()
    {
        while (pendingStart.Count > 0)
        {
            scratch.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < scratch.Count; i++)
            {
                var c = scratch[i];
                // Cleared before the checks, so a component skipped as inactive can be queued
                // again by Activate when it is next enabled.
                c.startQueued = false;
                if (c.started || c.destroyed)
                {
                    continue;
                }

                if (!c.IsActiveAndEnabled)
                {
                    continue;
                }

                // Set before the hook, so a Start that throws is not repeated; the component still
                // joins its update lists below.
                c.started = true;
                Call(c, static x => x.CallStart());
                if ((c.hooks & LifecycleHooks.FixedUpdate) != 0)
                {
                    fixedUpdates.Add(c);
                }

                if ((c.hooks & LifecycleHooks.Update) != 0)
                {
                    updates.Add(c);
                }

                if ((c.hooks & LifecycleHooks.LateUpdate) != 0)
                {
                    lateUpdates.Add(c);
                }
            }

            scratch.Clear();
        }
    }

    public void RunFixedUpdates() => RunList(fixedUpdates, LifecycleHooks.FixedUpdate);

    public void RunUpdates() => RunList(updates, LifecycleHooks.Update);

    public void RunLateUpdates() => RunList(lateUpdates, LifecycleHooks.LateUpdate);

    public GameObject? Find(string key, bool byTag)
    {
        foreach (var o in objects)
        {
            // An object queued for destruction but not yet destroyed still matches.
            if (!o.destroyed && o.ActiveInHierarchy && (byTag ? o.Tag : o.Name) == key)
            {
                return o;
            }
        }

        return null;
    }

    public void FindAll(string tag, List<GameObject> results)
    {
        foreach (var o in objects)
        {
            if (!o.destroyed && o.ActiveInHierarchy && o.Tag == tag)
            {
                results.Add(o);
            }
        }
    }

    /// <summary>Destroys every object of the scenes being unloaded; long-lived objects stay.</summary>
    public void UnloadSceneObjects()
    {
        // Roots are gathered first, because a destruction hook that registers a new object would
        // change the list while it is enumerated. Children go with their root.
        var roots = new List<GameObject>();
        foreach (var o in objects)
        {
            if (!o.destroyed && o.Transform.Parent is null && o.scene != PersistentScene)
            {
                roots.Add(o);
            }
        }

        foreach (var root in roots)
        {
            DestroyNow(root);
        }

        // Removes the dead entries at once and also carries out requests the hooks have queued.
        FlushDestroyed();
    }

    /// <summary>Destroys everything, long-lived objects included, when a host shuts down.</summary>
    public void DestroyAll()
    {
        var roots = new List<GameObject>();
        foreach (var o in objects)
        {
            if (!o.destroyed && o.Transform.Parent is null)
            {
                roots.Add(o);
            }
        }

        foreach (var root in roots)
        {
            DestroyNow(root);
        }

        FlushDestroyed();
        // Cleared last, so routines started by destruction hooks go as well.
        Routines.Clear();
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.scene = scene;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetScene(t.GetChild(i), scene);
        }
    }

    /// <summary>
    /// Removes in one pass and keeps the order, so components go on updating in the order they
    /// started. With b removed from a, b, c, a stays at 0, c moves to 1, write ends at 2 and the
    /// last slot is cut off.
    /// </summary>
    private static void Compact<T>(List<T> list, Func<T, bool> removed)
    {
        int write = 0;
        for (int read = 0; read < list.Count; read++)
        {
            if (!removed(list[read]))
            {
                list[write++] = list[read];
            }
        }

        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>
    /// An exception does not reach the caller, so the caller's next steps run as if the hook had
    /// succeeded; a component whose Awake fails is still enabled.
    /// </summary>
    private static void Call(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            // A failing component is logged and the frame goes on, as on any engine.
            Log.Error($"{component.GetType().Name} on '{component.owner.Name}' failed: {e}");
        }
    }

    private static void RunList(List<Component> list, LifecycleHooks hook)
    {
        // Components started during this pass are appended and join in.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            // Checked at each visit, so a component switched off by an earlier one in the same
            // pass is skipped.
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                switch (hook)
                {
                    case LifecycleHooks.FixedUpdate:
                        c.CallFixedUpdate();
                        break;
                    case LifecycleHooks.Update:
                        c.CallUpdate();
                        break;
                    default:
                        c.CallLateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{c.GetType().Name} on '{c.owner.Name}' failed: {e}");
            }
        }
    }

    private void QueueStart(Component component)
    {
        if (!component.started && !component.startQueued)
        {
            component.startQueued = true;
            pendingStart.Add(component);
        }
    }

    private void ActivateTree(GameObject gameObject)
    {
        // A child that is itself switched off stops the walk; its subtree is activated when it is
        // switched on.
        if (!gameObject.ActiveSelf || gameObject.destroyed)
        {
            return;
        }

        // The list may grow while Awake adds components; new ones are created by AddComponent itself.
        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            // Checked for each component, as an earlier one's Awake or OnEnable may switch the
            // object off.
            if (!list[i].destroyed && gameObject.ActiveInHierarchy)
            {
                Activate(list[i]);
            }
        }

        var children = gameObject.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            ActivateTree(children[i].GameObject);
        }
    }

    private void DeactivateTree(GameObject gameObject, bool isRoot = true)
    {
        // Below the root, an object already switched off has nothing left to switch off.
        if (!isRoot && !gameObject.ActiveSelf)
        {
            return;
        }

        var list = gameObject.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.enabledCalled)
            {
                c.enabledCalled = false;
                Call(c, static x => x.CallOnDisable());
            }
        }

        // An object switched off loses its routines, as they would otherwise resume on a hidden object.
        Routines.StopAllOf(gameObject);
        var children = gameObject.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            DeactivateTree(children[i].GameObject, isRoot: false);
        }
    }

    private void DestroyTree(GameObject gameObject)
    {
        // Children go first, so a parent's OnDestroy runs after those of its descendants.
        var children = gameObject.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            DestroyTree(children[i].GameObject);
        }

        foreach (var c in gameObject.components)
        {
            if (!c.destroyed)
            {
                // Set before the hook, so a destroy request made from OnDestroy for the same
                // component is ignored.
                c.destroyed = true;
                if (c.awoken && c is not Transform)
                {
                    Call(c, static x => x.CallOnDestroy());
                }
            }
        }

        Routines.StopAllOf(gameObject);
        gameObject.destroyed = true;
        listsDirty = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.destroyed)
        {
            return;
        }

        // Same order as for whole objects: OnDisable if it was enabled, then OnDestroy if it ever
        // woke.
        if (component.enabledCalled)
        {
            component.enabledCalled = false;
            Call(component, static x => x.CallOnDisable());
        }

        component.destroyed = true;
        if (component.awoken)
        {
            Call(component, static x => x.CallOnDestroy());
        }

        Routines.StopAll(component);
        // The owner lives on, so the component must leave its list here; the update lists drop it
        // at the next compaction.
        component.owner.components.Remove(component);
        listsDirty = true;
    }
}
