using System.Numerics;

namespace Vellmire.Engine.UI;

/// <summary>
/// An interface control the pointer and the keyboard can work. Its state tints its element and the
/// elements below it.
/// </summary>
public abstract class Selectable : Component
{
    public bool interactable = true;

    public Vector4 normalColor = Vector4.One;

    public Vector4 highlightedColor = new(1f, 0.85f, 0.55f, 1f);

    public Vector4 pressedColor = new(0.75f, 0.6f, 0.4f, 1f);

    public Vector4 disabledColor = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>Invoked when the pointer comes over this control.</summary>
    public EventHook onPointerEnter = new();

    /// <summary>Interactable itself and through every canvas group above it, as of the last interface pass.</summary>
    public bool IsInteractable { get; internal set; } = true;

    public SelectionState State
    {
        get
        {
            if (!interactable || !IsInteractable)
            {
                return SelectionState.Disabled;
            }
            CanvasSystem? system = World.FindSystem<CanvasSystem>();
            if (system is null)
            {
                return SelectionState.Normal;
            }
            if (system.Pressed == this)
            {
                return SelectionState.Pressed;
            }
            return system.Hovered == this || system.Selected == this ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public Vector4 Tint => State switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };

    /// <summary>What a click or the submit key does.</summary>
    protected internal abstract void Submit();

    protected override void OnEnable() => World.GetSystem<CanvasSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<CanvasSystem>().Remove(this);
}
