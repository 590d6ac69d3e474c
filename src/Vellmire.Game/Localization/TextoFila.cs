using Vellmire.Engine;
using Vellmire.Engine.UI;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Localization;

/// <summary>Keeps the text on its object at a menu text row, in the current language and its font.</summary>
public sealed class TextoFila : Component
{
    public int fila;

    private int idiomaMostrado = -1;

    protected override void Update()
    {
        if (GM.IdiomaID != idiomaMostrado)
        {
            idiomaMostrado = GM.IdiomaID;
            TextosMenu.Poner(GetComponent<Text>(), fila);
        }
    }
}
