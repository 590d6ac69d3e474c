/*
 * Names a director's play states; Stopped is the zero value, so a new director starts there.
 */
namespace Vellmire.Engine.Animation;

public enum DirectorPlayState
{
    Stopped,
    Playing,
    Paused,
}
