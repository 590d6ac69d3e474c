/*
 * Selects the typeface for measuring and layout; text without a font uses Latin.
 */
namespace Vellmire.Engine.UI;

public enum FontFace
{
    Latin = 0,
    Arabic = 1,
}
