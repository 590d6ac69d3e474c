/*
 * Miss is zero, so a default SweepResult reads as a miss.
 */
namespace Vellmire.Engine.Physics;

internal enum SweepOutcome
{
    Miss,
    Hit,
    StartsInside,
}
