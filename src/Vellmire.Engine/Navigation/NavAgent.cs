using System.Numerics;

namespace Vellmire.Engine.Navigation;

/// <summary>
/// Walks its object over the scene's walkable grid to a destination: plans a smoothed path at once,
/// then each frame (scaled time) speeds up at <see cref="acceleration"/> to <see cref="speed"/>, follows
/// the path's corners, brakes to stop at <see cref="stoppingDistance"/> with <see cref="autoBraking"/>,
/// and turns towards its motion at <see cref="angularSpeed"/>. The object's pivot stands
/// <see cref="baseOffset"/> above the floor. Paths are planned again when obstacles change or the object
/// is moved by something else.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Top speed, metres per second.</summary>
    public float speed = 3.5f;

    /// <summary>Metres per second per second, speeding up and braking.</summary>
    public float acceleration = 8f;

    /// <summary>Degrees per second.</summary>
    public float angularSpeed = 120f;

    /// <summary>It stops this far before the end of the path.</summary>
    public float stoppingDistance;

    /// <summary>Slows down before the end so that it stops there; without it, it arrives at full speed.</summary>
    public bool autoBraking = true;

    public bool updateRotation = true;

    public float baseOffset;

    private readonly List<Vector3> corners = new();
    private Vector3 destination;
    private bool hasDestination;
    private int nextCorner;
    private NavGrid? plannedOn;
    private int plannedVersion;
    private int plannedGoal = -1;
    private Vector3 position;
    private Vector3 expectedPivot;

    /// <summary>Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>While set, the agent keeps its path but stands still.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Metres per second of the last move.</summary>
    public Vector3 Velocity { get; private set; }

    public NavPathStatus PathStatus { get; private set; } = NavPathStatus.Invalid;

    public bool HasPath => PathStatus != NavPathStatus.Invalid && corners.Count > 0;

    /// <summary>Paths are planned at once, so this is never set.</summary>
    public bool PathPending => false;

    /// <summary>The path: where it started, its turning points and its end.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    /// <summary>Metres left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }
            float sum = 0f;
            Vector3 from = position;
            for (int i = nextCorner; i < corners.Count; i++)
            {
                sum += Vector3.Distance(from, corners[i]);
                from = corners[i];
            }
            return sum;
        }
    }

    /// <summary>Plans a path to <paramref name="target"/>; false when the agent or the target is off the walkable area.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        NavGrid grid = World.GetSystem<NavigationSystem>().Grid;
        if (HasPath && IsCurrent(grid) && grid.Snap(target, out int goal, out Vector3 end) && goal == plannedGoal)
        {
            // A path that stops short of its goal stays as it is: moving its end onto the goal would cross the wall between.
            if (PathStatus != NavPathStatus.Complete)
            {
                return true;
            }
            corners[^1] = end;
            nextCorner = Math.Min(nextCorner, corners.Count - 1);
            return true;
        }
        return Plan(grid);
    }

    public void ResetPath()
    {
        corners.Clear();
        hasDestination = false;
        PathStatus = NavPathStatus.Invalid;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent on the walkable point nearest <paramref name="target"/> and drops its path.</summary>
    public bool Warp(Vector3 target)
    {
        if (!World.GetSystem<NavigationSystem>().Grid.SamplePosition(target, out Vector3 onGrid))
        {
            return false;
        }
        ResetPath();
        Place(onGrid);
        return true;
    }

    protected override void OnEnable() => World.GetSystem<NavigationSystem>().Add(this);

    protected override void OnDisable()
    {
        World.GetSystem<NavigationSystem>().Remove(this);
        Velocity = Vector3.Zero;
    }

    internal void Advance(NavGrid grid, float deltaSeconds)
    {
        if (!HasPath || (!IsCurrent(grid) && !Plan(grid)))
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (IsStopped)
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (deltaSeconds <= 0f)
        {
            return;
        }
        float room = RemainingDistance - stoppingDistance;
        if (room <= 1e-4f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        float wanted = autoBraking ? MathF.Min(speed, MathF.Sqrt(2f * MathF.Max(acceleration, 1e-3f) * room)) : speed;
        float current = Velocity.Length();
        float change = acceleration * deltaSeconds;
        float now = acceleration > 0f ? Math.Clamp(wanted, current - change, current + change) : wanted;
        Vector3 before = position;
        Vector3 after = Along(before, MathF.Min(MathF.Max(now, 0f) * deltaSeconds, room));
        if (grid.TryGetFloorHeight(after, out float floor))
        {
            after.Y = floor;
        }
        Place(after);
        Velocity = (after - before) / deltaSeconds;
        Turn(after - before, deltaSeconds);
    }

    /// <summary>The path is for this grid as it stands, and nothing else has moved the object since.</summary>
    private bool IsCurrent(NavGrid grid) =>
        ReferenceEquals(plannedOn, grid) && plannedVersion == grid.Version && Transform.Position == expectedPivot;

    private bool Plan(NavGrid grid)
    {
        Vector3 feet = Transform.Position - (Vector3.UnitY * baseOffset);
        plannedOn = grid;
        plannedVersion = grid.Version;
        expectedPivot = Transform.Position;
        PathStatus = hasDestination ? grid.FindPath(feet, destination, corners) : NavPathStatus.Invalid;
        if (PathStatus == NavPathStatus.Invalid)
        {
            corners.Clear();
            return false;
        }
        plannedGoal = grid.Snap(destination, out int goal, out _) ? goal : -1;
        position = corners[0];
        nextCorner = 1;
        return true;
    }

    private Vector3 Along(Vector3 from, float distance)
    {
        while (distance > 0f && nextCorner < corners.Count)
        {
            Vector3 to = corners[nextCorner] - from;
            float length = to.Length();
            if (length <= distance)
            {
                from = corners[nextCorner];
                distance -= length;
                nextCorner++;
            }
            else
            {
                from += to * (distance / length);
                distance = 0f;
            }
        }
        return from;
    }

    private void Place(Vector3 feet)
    {
        position = feet;
        Transform.Position = feet + (Vector3.UnitY * baseOffset);
        expectedPivot = Transform.Position;
    }

    /// <summary>Turns about the vertical towards the horizontal motion, at most <see cref="angularSpeed"/> a second.</summary>
    private void Turn(Vector3 motion, float deltaSeconds)
    {
        if (!updateRotation || (motion.X * motion.X) + (motion.Z * motion.Z) < 1e-10f)
        {
            return;
        }
        float target = MathF.Atan2(motion.X, motion.Z) * 180f / MathF.PI;
        float yaw = Transform.EulerAngles.Y;
        float difference = ((target - yaw + 540f) % 360f) - 180f;
        float step = angularSpeed * deltaSeconds;
        float turned = yaw + Math.Clamp(difference, -step, step);
        Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0f, turned, 0f));
    }
}
