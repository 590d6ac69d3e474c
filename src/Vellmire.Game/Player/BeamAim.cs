using Vellmire.Engine;

namespace Vellmire.Game.Player;

/// <summary>
/// Starts the flashlight's beam at the view: each frame, after the arms have been posed, its object (the
/// lamp held off to the side) takes the view's position and heading. The spot is then a circle centred
/// on the crosshair at any distance and any field of view, while the torch in hand sways as it will.
/// </summary>
public sealed class BeamAim : Component
{
    public Transform? view;

    protected override void LateUpdate()
    {
        if (view == null)
        {
            return;
        }
        Transform.Position = view.Position;
        Transform.Rotation = view.Rotation;
    }
}
