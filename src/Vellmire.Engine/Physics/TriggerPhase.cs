/*
 * Stages of a trigger overlap, with Enter as the default value.
 */
namespace Vellmire.Engine.Physics;

internal enum TriggerPhase
{
    Enter,
    Stay,
    Exit,
}
