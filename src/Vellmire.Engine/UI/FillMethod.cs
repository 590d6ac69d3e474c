namespace Vellmire.Engine.UI;

public enum FillMethod
{
    /// <summary>Fills across; origin 0 from the left, 1 from the right.</summary>
    Horizontal = 0,

    /// <summary>Fills up or down; origin 0 from the bottom, 1 from the top.</summary>
    Vertical = 1,
}
