using Vellmire.Engine;

namespace Vellmire.Engine.Tests.Core;

public class WorldSystemTests
{
    private sealed class First : WorldSystem
    {
        public int Steps;

        public override int Order => 0;

        protected internal override void AfterUpdate()
        {
            Steps++;
            World.GetSystem<Second>();
        }
    }

    private sealed class Second : WorldSystem
    {
        public int Steps;

        public override int Order => -1;

        protected internal override void AfterUpdate() => Steps++;
    }

    [Fact]
    public void A_system_created_during_a_frame_joins_from_the_next_frame_in_its_order()
    {
        var world = new World();
        First first = world.GetSystem<First>();

        world.Step(1f / 60f);
        Second second = world.GetSystem<Second>();
        Assert.Equal((1, 0), (first.Steps, second.Steps));

        world.Step(1f / 60f);
        Assert.Equal((2, 1), (first.Steps, second.Steps));
        Assert.Same(first, world.FindSystem<First>());
    }
}
