namespace Vellmire.Game.Tests;

/// <summary>Tests that touch the game's statics run one at a time; each resets them first.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "game statics";
}
