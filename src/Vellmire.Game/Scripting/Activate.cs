using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>Gives its own object the active state <see cref="Activar"/> when created; activates objects on request.</summary>
public sealed class Activate : Component
{
    public bool Activar;
    public SceneObject? ObjetoParaActivar;

    public void ActivarObjeto() => ObjetoParaActivar?.SetActive(true);

    public void ActivarObjetoTiempo(float tiempo) => Invoke(nameof(ActivarObjeto), tiempo);

    public void ActivarEsteObjeto() => SceneObject.SetActive(true);

    protected override void Awake() => SceneObject.SetActive(Activar);
}
