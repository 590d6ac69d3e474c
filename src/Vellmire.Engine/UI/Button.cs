namespace Vellmire.Engine.UI;

/// <summary>A control that invokes <see cref="onClick"/> when clicked or submitted with Return or Space.</summary>
public class Button : Selectable
{
    public EventHook onClick = new();

    /// <summary>Clicks the button as the pointer would: nothing happens while it is not interactable.</summary>
    public void Click()
    {
        if (interactable && IsInteractable && IsActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }

    protected internal override void Submit() => Click();
}
