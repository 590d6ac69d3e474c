/*
 * Checks what a LoaderNivel volume does when a body enters it in chapter 3. The Fixture gives the
 * player the hiding and health components that the volume affects, and WalkIn moves the player
 * inside and runs a few frames. The tests then read the player's state, the saved chapter number
 * and the scenes requested.
 */
using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Game.Flow;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.Flow;

[Collection(GameStaticsCollection.Name)]
public class LoaderNivelTests
{
    private sealed class Fixture
    {
        public Fixture(string playerTag = "Player")
        {
            Flow = new FlowScene(scene: 3);
            SceneObject body = Flow.Base.Player.SceneObject;
            body.Tag = playerTag;
            body.Transform.Position = new Vector3(0f, 0f, 20f);
            body.AddComponent<SphereCollider>();
            Rigidbody rigidbody = body.AddComponent<Rigidbody>();
            rigidbody.isKinematic = true;
            rigidbody.useGravity = false;
            Hiding = body.AddComponent<ORV_Hiding>();
            Health = body.AddComponent<ORV_PlayerHealth>();
            // Starts low, so the later comparison with maxHealth proves that reaching the end
            // refills it.
            Health.Health = 20f;

            SceneObject volume = Flow.World.CreateObject("FinNivel");
            volume.AddComponent<BoxCollider>().isTrigger = true;
            End = volume.AddComponent<LoaderNivel>();
        }

        public FlowScene Flow { get; }

        public ORV_Hiding Hiding { get; }

        public ORV_PlayerHealth Health { get; }

        public LoaderNivel End { get; }

        public void WalkIn()
        {
            // Runs 0.1 s with the player still outside, so the overlap begins on a later frame
            // than startup.
            Flow.RunUntil(0.1);
            Flow.Base.Player.Transform.Position = Vector3.Zero;
            Flow.RunFor(0.05);
        }
    }

    [Fact]
    public void The_player_reaching_the_end_is_hidden_and_sent_to_the_next_chapter()
    {
        var fixture = new Fixture();

        fixture.WalkIn();

        Assert.True(fixture.Hiding.Hiding);
        Assert.False(fixture.Flow.Base.Player.Enabled);
        Assert.True(fixture.Health.Health >= fixture.Health.maxHealth);
        // Hiding is immediate, but saving and loading follow later: 4 is stored by about 0.55 s
        // after entry and requested by about 1.75 s.
        fixture.Flow.RunFor(0.5);
        Assert.Equal(4, fixture.Flow.Prefs.GetInt("nivel"));
        fixture.Flow.RunFor(1.2);
        Assert.Equal([4], fixture.Flow.Scenes.Requested);
    }

    [Fact]
    public void A_volume_switched_off_lets_the_player_through()
    {
        var fixture = new Fixture();
        fixture.End.Trigger = false;

        fixture.WalkIn();
        // Two seconds is longer than the working case needs to request its scene, so an empty list
        // means no request is pending.
        fixture.Flow.RunFor(2);

        Assert.False(fixture.Hiding.Hiding);
        Assert.Empty(fixture.Flow.Scenes.Requested);
    }

    [Fact]
    public void Other_bodies_do_not_end_the_chapter()
    {
        var fixture = new Fixture(playerTag: "Untagged");

        fixture.WalkIn();
        fixture.Flow.RunFor(2);

        Assert.Empty(fixture.Flow.Scenes.Requested);
    }
}
