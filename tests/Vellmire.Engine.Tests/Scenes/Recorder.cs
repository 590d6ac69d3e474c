/*
 * Turns lifecycle hooks into lines of the form label.hook, such as "crate.Awake", appended to a
 * list kept per world. Scene data sets label, so tests can tell recorders apart and check call
 * order.
 */
namespace Vellmire.Engine.Tests.Scenes;

/// <summary>Writes its lifecycle calls, labelled, to the world's journal (<see cref="SceneWorld.Journal"/>).</summary>
public sealed class Recorder : Component
{
    public string label = "r";

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void OnDisable() => Write("OnDisable");

    protected override void Start() => Write("Start");

    protected override void OnDestroy() => Write("OnDestroy");

    private void Write(string hook) => SceneWorld.Journal(World).Add($"{label}.{hook}");
}
