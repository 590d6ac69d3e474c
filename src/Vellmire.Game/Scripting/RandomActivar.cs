using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>On its first frame keeps one object of <see cref="Objetos"/>, drawn at random, destroys the others and removes itself.</summary>
public sealed class RandomActivar : Component
{
    public List<SceneObject?> Objetos = new();

    private int objeto;

    protected override void Start()
    {
        if (Objetos.Count == 0)
        {
            Destroy(this);
            Log.Info("No hay Objetos");
            return;
        }
        objeto = World.Random.Range(0, Objetos.Count);
        SceneObject? survivor = Objetos[objeto];
        foreach (SceneObject? candidate in Objetos)
        {
            if (candidate != survivor)
            {
                Destroy(candidate);
            }
        }
        Destroy(this);
    }
}
