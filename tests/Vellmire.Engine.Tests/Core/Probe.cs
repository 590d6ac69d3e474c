/*
 * Turns lifecycle callbacks and named messages into text entries, so a test can check which ran
 * and in what order by comparing one list.
 */
using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Core;

/// <summary>Appends every hook it receives to a shared journal, prefixed with its label.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Set this in the object initializer passed to AddComponent, since Awake already writes to it;
    /// a Probe made without one keeps its own list.
    /// </summary>
    public List<string> Journal = new();

    public string Label = "p";

    public Action<Probe>? OnUpdate;

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        // Runs after the Update entry is written, so whatever the callback adds comes later in the
        // journal.
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

    public void Ping() => Journal.Add($"{Label}.Ping");

    /// <summary>
    /// Reached by name through SendMessage, as it is private and nothing in the class calls it.
    /// </summary>
    private void Hit(float amount) => Journal.Add($"{Label}.Hit {amount}");
}
