using System.Collections;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Physics;
using Vellmire.Engine.Scheduling;
using Vellmire.Engine.UI;

namespace Vellmire.Engine;

/// <summary>
/// Base of every behaviour on a scene object. The engine calls a hook only on types that override it.
///
/// Lifecycle:
///   Awake            when the object is first active in the hierarchy (at load, add or activation)
///   OnEnable/OnDisable   whenever "enabled and object active" changes
///   Start            once, before the first Update in which the component is enabled
///   OnDestroy        when destroyed at the end of a frame, if Awake ran
/// Frame order:
///   FixedUpdate (and trigger events) per physics step owed -> Start -> Update -> routines and
///   delayed calls -> LateUpdate -> drawing and OnGui -> end-of-frame destruction and scene switch.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;
    private SceneObject? sceneObject;

    internal bool Awoken;
    internal bool Live;
    internal bool Started;
    internal bool PendingDestroy;
    internal int PhaseMembership;
    internal int PhaseWanted;
    internal int InvokeGeneration;
    internal int PendingInvokes;

    internal ComponentType Type = null!;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    internal bool IsAttached => sceneObject is not null;

    public Time Time => World.Time;

    public Input Input => World.Input;

    public Log Log => World.Log;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>The component's own switch; it runs only while this is set and its object is active.</summary>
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
            if (sceneObject is not null && !IsDestroyed)
            {
                World.Lifecycle.Refresh(this);
            }
        }
    }

    public bool IsActiveAndEnabled => Live;

    internal void Attach(SceneObject owner)
    {
        sceneObject = owner;
        Type = ComponentType.Of(GetType());
        BindHooks();
    }

    /// <summary>Tells this component's hooks where they live; again before Awake, after scene data has set them.</summary>
    internal void BindHooks()
    {
        foreach (System.Reflection.FieldInfo field in Type.HookFields)
        {
            object? value = field.GetValue(this);
            if (value is EventHook hook)
            {
                hook.Owner = this;
            }
            else if (value is IEnumerable<EventHook> hooks)
            {
                foreach (EventHook each in hooks)
                {
                    each.Owner = this;
                }
            }
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnControllerColliderHit(ControllerHit hit)
    {
    }

    protected virtual void OnBecameVisible()
    {
    }

    protected virtual void OnBecameInvisible()
    {
    }

    protected virtual void OnGui(ImmediateGui gui)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallOnDisable() => OnDisable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallOnGui(ImmediateGui gui) => OnGui(gui);

    internal void CallOnDestroy() => OnDestroy();

    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);

    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    internal void CallControllerColliderHit(ControllerHit hit) => OnControllerColliderHit(hit);

    internal void CallBecameVisible() => OnBecameVisible();

    internal void CallBecameInvisible() => OnBecameInvisible();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(into, includeInactive);

    /// <summary>Calls this component's method <paramref name="methodName"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(string methodName, float seconds) =>
        World.DelayedCalls.Schedule(this, methodName, seconds, -1f);

    /// <summary>Calls the method after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float first, float every) =>
        World.DelayedCalls.Schedule(this, methodName, first, every);

    public void CancelInvoke()
    {
        InvokeGeneration++;
        PendingInvokes = 0;
    }

    public bool IsInvoking() => PendingInvokes > 0;

    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public void SendMessage(string methodName, object? argument = null, bool required = false) =>
        SceneObject.SendMessage(methodName, argument, required);

    public void SendMessageUpwards(string methodName, object? argument = null, bool required = false) =>
        SceneObject.SendMessageUpwards(methodName, argument, required);

    /// <summary>Destroys an object or a component at the end of the frame, or after a delay in scaled seconds.</summary>
    public void Destroy(EngineObject? target, float delaySeconds = 0f) => World.Destroy(target, delaySeconds);

    public override string ToString() => sceneObject is null ? GetType().Name : $"{sceneObject.Path} ({GetType().Name})";
}
