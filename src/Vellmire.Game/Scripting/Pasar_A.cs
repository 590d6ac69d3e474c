using Vellmire.Engine;
using Vellmire.Engine.Physics;
using Vellmire.Engine.UI;

namespace Vellmire.Game.Scripting;

/// <summary>
/// A volume that sends the player to <see cref="Distino"/> behind a fade to black: the overlay darkens,
/// the player is moved (keeping their facing) and <see cref="Evento"/> runs, the overlay clears; then the
/// volume removes itself 2 s later (<see cref="Eliminar"/>) or waits for the next entry.
/// </summary>
public sealed class Pasar_A : Component
{
    private SceneObject? Player;
    public Transform? Distino;
    public float Speed = 1f;
    public SceneObject? Fondo;
    public CanvasGroup? FondoAlfa;
    public bool Eliminar = true;
    public EventHook Evento = new();
    private int Estado;
    private bool removing;
    private readonly Action teleport;

    public Pasar_A()
    {
        teleport = Teleport;
    }

    protected override void Start()
    {
        Player = World.Find("Player");
        Fondo?.SetActive(false);
        if (Distino is null || FondoAlfa == null)
        {
            Log.Error($"Pasar_A en {SceneObject.Path}: falta el destino o el fondo");
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player"))
        {
            Estado = TeleportFade.Darkening;
            Fondo?.SetActive(true);
        }
    }

    protected override void Update()
    {
        if (Player == null || Distino is null || FondoAlfa == null)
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

    private void Teleport()
    {
        Player!.Transform.Position = Distino!.Position;
        Evento.Invoke();
    }
}
