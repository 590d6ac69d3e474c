/*
 * Target for scene and prefab data in the tests, which set its fields from JSON and read Calls to
 * see which methods an EventHook invoked.
 */
using System.Numerics;
using Vellmire.Engine.Scenes;

namespace Vellmire.Engine.Tests.Scenes;

/// <summary>A component with a field of every kind scene data can set, and methods for event entries.</summary>
public sealed class Keeper : Component
{
    /// <summary>
    /// Names and order matter: an expected error text lists the fields as count, speed, flag.
    /// </summary>
    public int count;
    public float speed;
    public bool flag;
    public string label = "";
    public KeeperMode mode;
    public Vector3 offset;
    /// <summary>
    /// A default Quaternion is all zeros and no valid rotation, so it starts at Identity.
    /// </summary>
    public Quaternion facing = Quaternion.Identity;
    public List<int> numbers = new();
    public string[] words = [];
    public List<GroundEntry> grounds = new();
    public SceneObject? target;
    public Transform? anchor;
    public Recorder? recorder;
    public TestSound? sound;
    public Prefab? spawn;
    public EventHook clicked = new();

    public List<string> Calls { get; } = new();

    /// <summary>
    /// Event entries find these methods by name, and an expected error text lists them.
    /// </summary>
    public void Go(int scene) => Calls.Add($"Go {scene}");

    public void Ping() => Calls.Add("Ping");

    public void Say(string text) => Calls.Add($"Say {text}");

    public void Focus(Transform on) => Calls.Add($"Focus {on.SceneObject.Name}");
}
