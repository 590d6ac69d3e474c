using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>Hides <see cref="Objeto"/> at start and shows it on <see cref="Activar"/> while armed, optionally destroying it later.</summary>
public sealed class ActivarObjeto : Component
{
    public SceneObject? Objeto;
    public bool activar;
    public bool Eliminar;
    public float Tiempo_Eliminar = 3f;

    public void Activar()
    {
        if (!activar || Objeto == null)
        {
            return;
        }
        Objeto.SetActive(true);
        if (Eliminar)
        {
            Destroy(Objeto, Tiempo_Eliminar);
        }
    }

    public void Activacion(bool valor) => activar = valor;

    protected override void Start() => Objeto?.SetActive(false);
}
