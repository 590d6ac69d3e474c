using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>The scene's goal flags and shared counters; the first live instance serves the whole scene.</summary>
public sealed class Objetivos : Component
{
    public static Objetivos? objetivos;

    public List<bool> objetivo = new();
    public List<int> contador = new();

    /// <summary>Puts the shared instance back to its program-start value.</summary>
    public static void ResetStatics() => objetivos = null;

    public void ConfigurarObjetivo(int index, bool valor)
    {
        if (InRange(index, objetivo.Count, nameof(objetivo)))
        {
            objetivo[index] = valor;
        }
    }

    public void ConfigurarContador(int index, int valor)
    {
        if (InRange(index, contador.Count, nameof(contador)))
        {
            contador[index] = valor;
        }
    }

    /// <summary>True when <paramref name="index"/> names an entry of a list of <paramref name="count"/>; logs the refusal otherwise.</summary>
    internal bool InRange(int index, int count, string list)
    {
        if (index >= 0 && index < count)
        {
            return true;
        }
        Log.Error($"Objetivos en {SceneObject.Path}: {list} no tiene la entrada {index}");
        return false;
    }

    protected override void Awake()
    {
        if (objetivos == null)
        {
            objetivos = this;
        }
        else if (objetivos != this)
        {
            Destroy(this);
        }
    }
}
