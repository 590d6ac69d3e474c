/*
 * Switches or destroys one target object, either through the public methods, whose delayed forms
 * queue a method by name with Invoke, or from Start, which reads the flags.
 */
using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>Deactivates, activates or destroys <see cref="objeto"/>, at once or after a delay; optionally on its own first frame.</summary>
public sealed class Desactivar : Component
{
    public SceneObject? objeto;
    public bool desactivarDespues;
    public bool Eliminar;
    /// <summary>
    /// Read by Start alone; in DesactivarObjeto and ActivarObjeto the parameter of the same name
    /// hides it.
    /// </summary>
    public float tiempo;

    public void DesactivarObjeto(float tiempo) => Invoke(nameof(DesactivarObj), tiempo);

    public void ActivarObjeto(float tiempo) => Invoke(nameof(ActivarObj), tiempo);

    public void ActivarObj() => objeto?.SetActive(true);

    public void DesactivarObj() => objeto?.SetActive(false);

    public void DestroyObj(float valor) => Destroy(objeto, valor);

    public void DestroyesteObjeto(float valor) => Destroy(SceneObject, valor);

    protected override void Start()
    {
        // The flags are tested independently, so setting both queues destruction and deactivation
        // with the same delay.
        if (Eliminar)
        {
            Destroy(objeto, tiempo);
        }
        if (desactivarDespues)
        {
            Invoke(nameof(DesactivarObj), tiempo);
        }
    }
}
