using Vellmire.Engine;
using Vellmire.Engine.Audio;
using Vellmire.Game.Flow;

namespace Vellmire.Game.SetPieces;

/// <summary>
/// Tells the player a full try was wrong: once every painting or piece of the puzzle on its object has
/// been moved since the last telling, and none has moved for <see cref="espera"/> seconds, a combination
/// that is not the code plays <see cref="sonido"/> on the player and fires <see cref="Evento"/>.
/// </summary>
public sealed class PuzzleMistake : Component
{
    public AudioClip? sonido;
    public float espera = 1.5f;
    public EventHook Evento = new();

    private ControladorCuadros? cuadros;
    private ControladorPiezas? piezas;
    private int[] last = [];
    private bool[] moved = [];
    private double settledAt = double.MaxValue;

    protected override void Start()
    {
        cuadros = GetComponent<ControladorCuadros>();
        piezas = GetComponent<ControladorPiezas>();
        if (cuadros == null && piezas == null)
        {
            Log.Error($"{this}: no ControladorCuadros or ControladorPiezas on its object");
        }
        last = new int[Count];
        moved = new bool[Count];
        for (int i = 0; i < last.Length; i++)
        {
            last[i] = Position(i);
        }
    }

    protected override void Update()
    {
        bool all = last.Length > 0;
        for (int i = 0; i < last.Length; i++)
        {
            int now = Position(i);
            if (now != last[i])
            {
                last[i] = now;
                moved[i] = true;
                settledAt = Time.GameTime + espera;
            }
            all &= moved[i];
        }
        if (all && Time.GameTime >= settledAt)
        {
            settledAt = double.MaxValue;
            Array.Clear(moved);
            if (!Matches())
            {
                GM.gm?.audioPlayer?.PlayOneShot(sonido);
                Evento.Invoke();
            }
        }
    }

    private int Count => cuadros?.cuadros.Count ?? piezas?.piezas.Count ?? 0;

    private int Position(int i) => cuadros != null ? cuadros.cuadros[i]?.paso ?? -1 : piezas?.piezas[i]?.posicion ?? -1;

    private bool Matches()
    {
        IReadOnlyList<int> code = cuadros?.codigo ?? piezas?.numeros ?? [];
        for (int i = 0; i < last.Length; i++)
        {
            if (i >= code.Count || last[i] != code[i])
            {
                return false;
            }
        }
        return true;
    }
}
