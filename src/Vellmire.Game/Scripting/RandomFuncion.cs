using Vellmire.Engine;

namespace Vellmire.Game.Scripting;

/// <summary>On its first frame invokes one hook of <see cref="evento"/>, drawn at random.</summary>
public sealed class RandomFuncion : Component
{
    public List<EventHook> evento = new();

    private int activar;

    protected override void Start()
    {
        if (evento.Count == 0)
        {
            Destroy(this);
            return;
        }
        activar = World.Random.Range(0, evento.Count);
        evento[activar].Invoke();
    }
}
