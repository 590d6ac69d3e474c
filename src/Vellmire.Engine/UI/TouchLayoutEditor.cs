using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// Lets the player lay out the touch controls while its object is active (an editor screen): a finger
/// dragged from the stick or a button moves it, kept whole on the screen, and the last one touched is
/// chosen for <see cref="Grow"/> and <see cref="Shrink"/> (the screen's buttons call them). The controls
/// show for the time even where the game has hidden them, and give no input meanwhile.
/// </summary>
public class TouchLayoutEditor : Component
{
    /// <summary>Each step of <see cref="Grow"/> or <see cref="Shrink"/> scales the chosen control by this much.</summary>
    public const float SizeStep = 1.15f;

    /// <summary>The object that carries the touch controls.</summary>
    public SceneObject? controls;

    private TouchControls? target;
    private bool shownHere;
    private int dragging;
    private Vector2 grab;

    /// <summary>The controls being laid out, while the editor is open.</summary>
    public TouchControls? Target => target;

    public void Grow() => Resize(SizeStep);

    public void Shrink() => Resize(1f / SizeStep);

    public void ResetLayout() => target?.ResetLayout();

    protected override void OnEnable()
    {
        if (controls == null)
        {
            return;
        }
        shownHere = !controls.ActiveSelf;
        controls.SetActive(true);
        target = controls.GetComponent<TouchControls>();
        if (target != null)
        {
            target.Editing = true;
            target.Chosen = TouchControls.StickChoice;
        }
    }

    protected override void OnDisable()
    {
        if (target != null)
        {
            target.Editing = false;
            target.Chosen = 0;
        }
        if (shownHere && controls != null)
        {
            controls.SetActive(false);
        }
        target = null;
        dragging = 0;
    }

    protected override void Update()
    {
        if (target == null)
        {
            return;
        }
        Vector2 pointer = Input.MousePosition;
        if (Input.GetKeyDown(KeyCode.Mouse0) && World.GetSystem<CanvasSystem>().SelectableAt(pointer) is null)
        {
            Grab(pointer);
        }
        else if (dragging != 0 && Input.GetKey(KeyCode.Mouse0))
        {
            MoveTo(pointer + grab);
        }
        if (!Input.GetKey(KeyCode.Mouse0))
        {
            dragging = 0;
        }
    }

    private void Grab(Vector2 pointer)
    {
        Screen screen = World.Screen;
        if (target!.ButtonAt(pointer, screen) is { } button)
        {
            dragging = button.Key;
            grab = TouchControls.ButtonCenter(button, screen) - pointer;
        }
        else if (Vector2.Distance(pointer, target.StickCenter(screen)) <= target.stickRadius * TouchControls.ScaleFor(screen))
        {
            dragging = TouchControls.StickChoice;
            grab = target.StickCenter(screen) - pointer;
        }
        else
        {
            return;
        }
        target.Chosen = dragging;
    }

    private void MoveTo(Vector2 center) => Place(dragging, center, RadiusOf(dragging));

    private void Resize(float factor)
    {
        if (target == null || target.Chosen == 0)
        {
            return;
        }
        int chosen = target.Chosen;
        Screen screen = World.Screen;
        Vector2 center = chosen == TouchControls.StickChoice
            ? target.StickCenter(screen)
            : TouchControls.ButtonCenter(target.Buttons.First(b => b.Key == chosen), screen);
        Place(chosen, center, RadiusOf(chosen) * factor);
    }

    /// <summary>Puts a control's centre at a screen point, moved in so that all of it stays on the screen.</summary>
    private void Place(int control, Vector2 center, float radius)
    {
        Screen screen = World.Screen;
        float scale = TouchControls.ScaleFor(screen);
        float reach = Math.Clamp(radius, TouchControls.SmallestRadius, TouchControls.LargestRadius) * scale;
        center = Vector2.Clamp(center, new Vector2(reach), new Vector2(MathF.Max(reach, screen.Width - reach), MathF.Max(reach, screen.Height - reach)));
        if (control == TouchControls.StickChoice)
        {
            target!.PlaceStick((center - new Vector2(0f, screen.Height)) / scale, radius);
            return;
        }
        TouchButton button = target!.Buttons.First(b => b.Key == control);
        target.PlaceButton(control, (center - new Vector2(screen.Width, screen.Height) * button.Anchor) / scale, radius);
    }

    private float RadiusOf(int control) =>
        control == TouchControls.StickChoice ? target!.stickRadius : target!.Buttons.First(b => b.Key == control).Radius;
}
