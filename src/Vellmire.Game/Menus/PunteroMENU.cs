using Vellmire.Engine;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Menus;

/// <summary>
/// The pointer-over rule of a canvas: every button below it, shown or hidden, plays <see cref="AudioMENU.Puntero"/>
/// when the pointer comes over it, unless the button names its own pointer-over entries in the scene.
/// </summary>
public sealed class PunteroMENU : Component
{
    public AudioMENU? Audio;

    protected override void Awake()
    {
        foreach (Button button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.onPointerEnter.Entries.Count == 0)
            {
                button.onPointerEnter.AddListener(Sonar);
            }
        }
    }

    private void Sonar()
    {
        if (Audio != null)
        {
            Audio.Puntero();
        }
    }
}
