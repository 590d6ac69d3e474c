/*
 * Values for Keeper's mode field, given by name; an expected error lists them in this order.
 */
namespace Vellmire.Engine.Tests.Scenes;

public enum KeeperMode
{
    Intro,
    Menu,
    Game,
}
