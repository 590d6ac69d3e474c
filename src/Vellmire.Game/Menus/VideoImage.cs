using Vellmire.Engine;
using Vellmire.Engine.Rendering;
using Vellmire.Engine.UI;
using Vellmire.Engine.Video;

namespace Vellmire.Game.Menus;

/// <summary>
/// Shows a video player's current frame in an interface image: the player's one picture, redrawn for each
/// new frame and uploaded again by the window.
/// </summary>
public sealed class VideoImage : Component
{
    public VideoPlayer? video;
    public Image? image;

    private int shownFrame = -1;

    protected override void LateUpdate()
    {
        if (video == null || image == null || video.Frame == shownFrame)
        {
            return;
        }
        Texture? frame = video.CurrentTexture;
        if (frame is null)
        {
            return;
        }
        image.sprite = frame;
        shownFrame = video.Frame;
    }
}
