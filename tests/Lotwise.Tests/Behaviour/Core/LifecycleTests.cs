/*
 * Pins down the order in which objects are created, started, updated, disabled and destroyed, and
 * what survives a scene change. Probe components write their callbacks to the shared journal, and
 * the tests compare it with an exact list, so a missing, extra or reordered call fails. Each test
 * builds its objects, advances the headless host by a set number of frames and then looks at the
 * journal, counters or scene state. Checks made without running a frame show which work happens
 * immediately.
 */
using Lotwise.Engine.Core;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void StartRunsOnceAfterEveryCreationStepOfTheFrame()
    {
        var a = new GameObject("a").AddComponent(new Probe { Journal = journal, Label = "a" });
        var b = new GameObject("b").AddComponent(new Probe { Journal = journal, Label = "b" });
        host.Run(3);

        // Both objects finish Awake and OnEnable before either Start, and both Starts come before
        // the first Update. Three frames ran but Update is listed once per probe, so the later
        // ones show up in the Updates counters instead.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "a.Start", "b.Start", "a.Update", "b.Update"], journal);
        Assert.Equal(3, a.Updates);
        Assert.Equal(3, b.Updates);
    }

    [Fact]
    public void SwitchingAnObjectOnCreatesWhatItHolds()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent(new Probe { Journal = journal, Label = "child" });
        host.Run(2);
        // Two frames pass under an inactive parent and not even Awake has run on the child.
        Assert.Empty(journal);

        parent.SetActive(true);
        // No frame has run since SetActive, so Awake and OnEnable happen inside that call, while
        // Start waits for the next frame.
        Assert.Equal(["child.Awake", "child.OnEnable"], journal);
        host.Run(1);
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update"], journal);

        parent.SetActive(false);
        parent.SetActive(true);
        host.Run(1);
        // Switching off and on again repeats OnDisable and OnEnable, but Awake and Start do not
        // run a second time.
        Assert.Equal(["child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.OnDisable", "child.OnEnable"], journal);
    }

    [Fact]
    public void DestructionHappensAtTheEndOfTheFrame()
    {
        var target = new GameObject("target");
        var probe = target.AddComponent(new Probe { Journal = journal });
        var killer = new GameObject("killer").AddComponent(new ActionComponent(() => GameObject.Destroy(target)));
        host.Run(1);

        Assert.True(target.IsDestroyed);
        // Destroy was called during this frame, yet the target still got its Update; OnDisable and
        // OnDestroy follow it in the journal.
        Assert.Equal(1, probe.Updates);
        Assert.Equal(["probe.Awake", "probe.OnEnable", "probe.Start", "probe.Update", "probe.OnDisable", "probe.OnDestroy"], journal);
        Assert.Null(GameObject.Find("target"));
        Assert.False(killer.IsDestroyed);
    }

    [Fact]
    public void DisabledComponentSkipsUpdateButKeepsItsRoutines()
    {
        var probe = new GameObject("p").AddComponent(new Probe { Journal = journal });
        // Six ticks are expected: one on starting, two while enabled and three while disabled.
        // Only Update depends on Enabled.
        int ticks = 0;
        probe.StartCoroutine(Counter(() => ticks++));
        host.Run(2);
        probe.Enabled = false;
        host.Run(3);

        Assert.Equal(2, probe.Updates);
        Assert.Equal(6, ticks); // the first step runs when the routine starts
    }

    [Fact]
    public void FindByNameAndTagSeesOnlyActiveObjects()
    {
        var bay = new GameObject("Bay") { Tag = "ParkPlace" };
        Assert.Same(bay, GameObject.FindWithTag("ParkPlace"));
        Assert.Same(bay, GameObject.Find("Bay"));
        bay.SetActive(false);
        Assert.Null(GameObject.FindWithTag("ParkPlace"));
    }

    [Fact]
    public void TemplateFieldsAreSetBeforeAwake()
    {
        var template = new Prefab("Car", root =>
        {
            root.Tag = "Player";
            // The label is copied from the tag here, so the "Player" prefix in the journal shows
            // that the tag was in place before Awake ran.
            root.AddComponent(new Probe { Journal = journal, Label = root.Tag });
        });
        var car = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);

        // Instantiate has already run the creation steps by the time it returns, as no frame is
        // run in this test.
        Assert.Equal(["Player.Awake", "Player.OnEnable"], journal);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), car.Transform.Position);
        Assert.Null(car.Transform.Parent);
    }

    [Fact]
    public void SceneChangeKeepsLongLivedObjects()
    {
        host.Scenes.Register(0, "First", _ => new GameObject("scenery"));
        host.Scenes.Register(1, "Second", _ => { });
        host.Scenes.LoadNow(host.Scenes.Get(0));
        var service = new GameObject("service");
        GameObject.DontDestroyOnLoad(service);
        // Fetched before the change, because the reference is needed afterwards to ask whether the
        // object was destroyed.
        var scenery = GameObject.Find("scenery")!;

        SceneManager.LoadScene("Second");
        host.Run(1);

        Assert.True(scenery.IsDestroyed);
        Assert.False(service.IsDestroyed);
        Assert.Equal("Second", SceneManager.GetActiveScene().Name);
        Assert.Equal(1, SceneManager.GetActiveScene().BuildIndex);
    }

    [Fact]
    public void A_scene_change_clears_the_singletons_of_the_old_scene_and_keeps_the_long_lived_ones()
    {
        host.Scenes.Register(0, "First", _ => new GameObject("level").AddComponent<SceneSingleton>());
        host.Scenes.Register(1, "Second", _ => { });
        host.Scenes.LoadNow(host.Scenes.Get(0));
        var service = new GameObject("service");
        GameObject.DontDestroyOnLoad(service);
        var kept = service.AddComponent<LongLivedSingleton>();
        Assert.NotNull(SceneSingleton.instance);

        SceneManager.LoadScene("Second");
        host.Run(1);

        // SceneSingleton has no code that resets its field, so the null must come from the
        // engine's scene change.
        Assert.Null(SceneSingleton.instance);
        Assert.Same(kept, LongLivedSingleton.Instance);
    }

    [Fact]
    public void BackgroundLoadCompletesOnALaterFrame()
    {
        host.Scenes.Register(0, "First", _ => { });
        host.Scenes.Register(3, "Day_Car", _ => { });
        host.Scenes.LoadNow(host.Scenes.Get(0));

        var load = SceneManager.LoadSceneAsync(3);
        load.AllowSceneActivation = false;
        // Two frames more than the background load takes, so what holds it at 0.9 is the
        // activation flag and not a lack of time.
        host.Run(SceneDirector.BackgroundLoadFrames + 2);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress, 3);

        load.AllowSceneActivation = true;
        host.Run(1);
        Assert.True(load.IsDone);
        Assert.Equal("Day_Car", SceneManager.GetActiveScene().Name);
    }

    /// <summary>
    /// Endless on purpose: it ticks once when started and once per frame after that, so the tick
    /// count tells how many times it was resumed.
    /// </summary>
    private static System.Collections.IEnumerator Counter(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    // Singletons that, like the game's, keep themselves in a static field and never clear it.
    private sealed class SceneSingleton : Component
    {
        public static SceneSingleton? instance;

        protected override void Awake() => instance = this;
    }

    private sealed class LongLivedSingleton : Component
    {
        public static LongLivedSingleton? Instance;

        protected override void Awake() => Instance = this;
    }
}
