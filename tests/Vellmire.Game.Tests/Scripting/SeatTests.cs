/*
 * Checks Asiento, which makes a seat rise and tumble when the player comes near and removes it at
 * a height of thirty. Road builds a world with ground, a walker and a seat with a trigger around
 * it; the tests set the walker's tag, move it beside the seat and step the physics. The last test
 * needs no road, because it calls ActivarAsiento directly on a bare object.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Physics;
using Vellmire.Game.Scripting;

namespace Vellmire.Game.Tests.Scripting;

public sealed class SeatTests
{
    private static readonly Vector3 Outside = new(0f, 0.9f, -20f);
    /// <summary>
    /// The trigger is 3 units deep around the seat and so reaches to z = -1.5. One unit away is
    /// inside it, while twenty is far outside.
    /// </summary>
    private static readonly Vector3 BySeat = new(0f, 0.9f, -1f);

    private sealed class Road
    {
        public Road(int seed)
        {
            World = new World(new WorldOptions { Log = new Log(LogSink), RandomSeed = seed });
            SceneObject ground = World.CreateObject("Road");
            // The box is 1 unit high and centred at -0.5, which puts its top at 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);

            Walker = World.CreateObject("Walker");
            Walker.Transform.Position = Outside;
            Walker.AddComponent<CharacterController>();

            Seat = World.CreateObject("Seat");
            // Half of the seat's height of 0.6 is 0.3, so it starts resting on the ground and has
            // no distance to fall.
            Seat.Transform.Position = new Vector3(0f, 0.3f, 0f);
            Seat.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.6f, 0.5f);
            Body = Seat.AddComponent<Rigidbody>();
            Body.mass = 0.1f;
            // The trigger is a child of the seat, apart from the solid collider, so it can reach
            // further than the seat and moves with it.
            SceneObject reach = World.CreateObject("Reach", Seat.Transform);
            BoxCollider volume = reach.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            volume.size = new Vector3(3f, 2f, 3f);
            Component = Seat.AddComponent<Asiento>();
            Run(0.1);
        }

        public World World { get; }

        /// <summary>
        /// Property initialisers run before the constructor body, so the sink exists when the
        /// world's log is built on it.
        /// </summary>
        public MemoryLogSink LogSink { get; } = new();

        public SceneObject Walker { get; }

        public SceneObject Seat { get; }

        public Rigidbody Body { get; }

        public Asiento Component { get; }

        public void Run(double seconds)
        {
            // Seconds become whole steps of 1/60 s, so 0.5 gives 30. Rounding keeps a product just
            // under a whole number from losing a step.
            for (int i = 0; i < (int)Math.Round(seconds * 60); i++)
            {
                World.Step(1f / 60f);
            }
        }
    }

    /// <summary>
    /// The seed feeds the world's random numbers; rising, tumbling and removal have to hold for
    /// each of the three.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_seat_the_player_passes_tumbles_upwards_and_is_gone_when_it_reaches_thirty_units(int seed)
    {
        var road = new Road(seed);
        road.Walker.Tag = "Player";
        Quaternion resting = road.Seat.Transform.Rotation;

        road.Walker.Transform.Position = BySeat;
        road.Run(0.5);
        Assert.True(road.Seat.Transform.Position.Y > 1f, "the seat did not rise");
        Assert.False(road.Body.useGravity);
        // A dot product below 0.9999 means a turn of more than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(resting, road.Seat.Transform.Rotation)) < 0.9999f, "the seat rose without tumbling");

        float highest = 0f;
        // The limit is 1200 steps, or 20 simulated seconds, so a seat that never goes fails the
        // test instead of hanging it.
        for (int frame = 0; frame < 60 * 20 && road.Seat.IsAlive; frame++)
        {
            // The height is read before each step, so the last value kept is from the frame before
            // the seat disappeared.
            highest = road.Seat.Transform.Position.Y;
            road.World.Step(1f / 60f);
        }

        Assert.False(road.Seat.IsAlive, "the seat was never removed");
        Assert.InRange(highest, 29f, 30f + 1f);
        Assert.DoesNotContain(road.LogSink.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_seat_stays_where_it_is_for_anything_but_the_player()
    {
        var road = new Road(1);
        road.Walker.Tag = "Enemy";

        road.Walker.Transform.Position = BySeat;
        road.Run(2);

        Assert.True(road.Seat.IsAlive);
        // The range lies 0.02 either side of the resting height of 0.3, which leaves room for
        // small physics movements only.
        Assert.InRange(road.Seat.Transform.Position.Y, 0.28f, 0.32f);
    }

    [Fact]
    public void A_seat_without_a_rigid_body_names_itself_once_and_stays_put()
    {
        var sink = new MemoryLogSink();
        var world = new World(new WorldOptions { Log = new Log(sink) });
        SceneObject seat = world.CreateObject("Bare seat");
        Asiento asiento = seat.AddComponent<Asiento>();
        world.Step(1f / 60f);

        asiento.ActivarAsiento();
        world.Step(1f / 60f);

        // The single error must name both the object and the missing Rigidbody. The extra step
        // before it would reveal a message repeated every frame.
        Assert.Single(sink.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("Bare seat") && l.Line.Contains("Rigidbody"));
        Assert.Equal(0f, seat.Transform.Position.Y);
    }
}
