using Vellmire.Engine;
using Vellmire.Game.Flow;

namespace Vellmire.Game.Scripting;

/// <summary>The flashlight hint: shown on request for <see cref="tiempoDesctivar"/> seconds, on the PC only.</summary>
public sealed class Linterna_UI : Component
{
    public SceneObject? linternaUI;
    public float tiempoDesctivar = 3f;

    public void ActivarLinternaUI()
    {
        if (GM.gm == null || GM.gm.plataforma != GM.Platform.PC)
        {
            return;
        }
        linternaUI?.SetActive(true);
        Invoke(nameof(DesactivarLinternaUI), tiempoDesctivar);
    }

    public void DesactivarLinternaUI() => linternaUI?.SetActive(false);

    protected override void Start() => linternaUI?.SetActive(false);
}
