namespace Vellmire.Engine.UI;

/// <summary>
/// An on/off switch flipped by a click or the submit key. Writing <see cref="isOn"/> directly is reported
/// through <see cref="onValueChanged"/> in the frame's interface pass; <see cref="SetIsOn"/> reports at once.
/// </summary>
public class Toggle : Selectable
{
    public bool isOn = true;

    /// <summary>The check mark, shown only while on. Optional.</summary>
    public Graphic? graphic;

    /// <summary>Invoked after the state changed; read <see cref="isOn"/> for the new state.</summary>
    public EventHook onValueChanged = new();

    private bool reported;

    /// <summary>Raised with the new state after it changed.</summary>
    public event Action<bool>? ValueChanged;

    public void SetIsOn(bool on)
    {
        isOn = on;
        ReportChange();
    }

    internal void ReportChange()
    {
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
        if (isOn == reported)
        {
            return;
        }
        reported = isOn;
        onValueChanged.Invoke();
        ValueChanged?.Invoke(isOn);
    }

    protected internal override void Submit()
    {
        if (interactable && IsInteractable && IsActiveAndEnabled)
        {
            SetIsOn(!isOn);
        }
    }

    protected override void OnEnable()
    {
        reported = isOn;
        if (graphic is not null)
        {
            graphic.Enabled = isOn;
        }
        base.OnEnable();
    }
}
