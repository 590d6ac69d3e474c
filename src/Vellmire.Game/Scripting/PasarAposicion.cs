using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Scripting;

/// <summary>
/// A volume that sends the player back to <see cref="Distino"/> behind a fade until the scene's shared
/// counter <see cref="indexContador"/> reaches <see cref="activacion"/>: every entry counts one, the entries
/// below the goal teleport and run <see cref="Evento"/> 2 s later, the one that reaches it lets the player
/// through.
/// </summary>
public sealed class PasarAposicion : Component
{
    private SceneObject? Player;
    public Transform? Distino;
    public float Speed = 1f;
    public SceneObject? Fondo;
    public CanvasGroup? FondoAlfa;
    public bool Eliminar = true;
    public int indexContador;
    public int activacion;
    public EventHook Evento = new();
    private int Estado;
    private bool removing;
    private bool reported;
    private readonly Action teleport;

    public PasarAposicion()
    {
        teleport = Teleport;
    }

    protected override void Start()
    {
        Player = World.Find("Player");
        Fondo?.SetActive(false);
        if (Distino is null || FondoAlfa == null)
        {
            Log.Error($"PasarAposicion en {SceneObject.Path}: falta el destino o el fondo");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player"))
        {
            return;
        }
        Estado = TeleportFade.Darkening;
        Fondo?.SetActive(true);
        List<int>? counters = Counters();
        if (counters is null)
        {
            return;
        }
        counters[indexContador] += 1;
        if (counters[indexContador] < activacion)
        {
            Invoke(nameof(FuncionEvento), 2f);
        }
    }

    protected override void Update()
    {
        List<int>? counters = Counters();
        if (Player == null || Distino is null || FondoAlfa == null || counters is null || counters[indexContador] >= activacion)
        {
            return;
        }
        Estado = TeleportFade.Step(Estado, FondoAlfa, Speed, Time.DeltaTime, teleport);
        if (Estado != TeleportFade.Done)
        {
            return;
        }
        if (!Eliminar)
        {
            Estado = TeleportFade.Waiting;
        }
        else if (!removing)
        {
            removing = true;
            Destroy(SceneObject, 2f);
        }
    }

    private void FuncionEvento() => Evento.Invoke();

    private void Teleport() => Player!.Transform.Position = Distino!.Position;

    /// <summary>The scene's counters when they have this volume's entry; a missing one is logged once.</summary>
    private List<int>? Counters()
    {
        Objetivos? shared = Objetivos.objetivos;
        if (shared != null && indexContador >= 0 && indexContador < shared.contador.Count)
        {
            return shared.contador;
        }
        if (!reported)
        {
            reported = true;
            Log.Error($"PasarAposicion en {SceneObject.Path}: la escena no tiene el contador {indexContador} de Objetivos");
        }
        return null;
    }
}
