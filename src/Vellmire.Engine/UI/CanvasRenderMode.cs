/*
 * Sets whether a canvas sorts by, and hides with, its camera.
 */
namespace Vellmire.Engine.UI;

public enum CanvasRenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
}
