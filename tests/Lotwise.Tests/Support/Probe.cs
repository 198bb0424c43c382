/*
 * Logs lifecycle callbacks as "Label.Callback", so probes that share one list show their relative
 * order, while Updates counts frames separately.
 */
using Lotwise.Engine.Core;

namespace Lotwise.Tests.Support;

/// <summary>A component that records its lifecycle calls into a shared journal.</summary>
internal sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "probe";

    public int Updates { get; private set; }

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        Updates++;
        // Only the first update is journaled, to keep the list short: after three updates, Updates
        // is 3 but the journal holds one entry.
        if (Updates == 1)
        {
            Journal.Add($"{Label}.Update");
        }
    }

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
