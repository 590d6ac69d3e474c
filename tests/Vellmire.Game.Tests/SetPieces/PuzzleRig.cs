using System.Numerics;
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.Interaction;
using Vellmire.Game.SetPieces;
using Vellmire.Game.Tests.Interaction;

namespace Vellmire.Game.Tests.SetPieces;

/// <summary>
/// The puzzles on a wall in front of the player of an <see cref="InteractionRig"/>, clicked through its
/// raycaster (which, as in the player prefab, reaches only the interactive layer), with an ear on the mix.
/// </summary>
public sealed class PuzzleRig
{
    public const float MoveLevel = 0.05f;
    public const float SuccessLevel = 0.3f;

    public PuzzleRig()
    {
        Rig.Raycaster.layerMaskInteract = 1 << ExamineLayers.Interactive;
        Rig.World.GetSystem<AudioSystem>().Output = Ear;
        Rig.PlayerAudio.playOnAwake = false;
    }

    public InteractionRig Rig { get; } = new();

    public LastSampleSink Ear { get; } = new();

    public World World => Rig.World;

    public double Now => World.Time.GameTime;

    public float Heard() => Ear.Left;

    public IEnumerable<string> Errors => Rig.LogSink.Lines.Where(l => l.Level == Vellmire.Engine.Diagnostics.LogLevel.Error).Select(l => l.Line);

    /// <summary>The wall point of element <paramref name="index"/>: a row across the view, 1.2 m ahead.</summary>
    public static Vector3 Spot(int index) => InteractionRig.Ahead(1.2f) + new Vector3(-0.5f + (0.5f * index), 0f, 0f);

    /// <summary>A painting controller with its own source, holding paintings that start at <paramref name="start"/>.</summary>
    public ControladorCuadros Paintings(int[] start, int[] code)
    {
        SceneObject o = World.CreateObject("Paintings");
        o.SetActive(false);
        AudioSource source = o.AddComponent<AudioSource>();
        source.playOnAwake = false;
        ControladorCuadros controller = o.AddComponent<ControladorCuadros>();
        controller.codigo = [.. code];
        controller.audio_correcto = SetPieceRig.Tone(SuccessLevel, 0.5f);
        for (int i = 0; i < start.Length; i++)
        {
            controller.cuadros.Add(Painting($"Painting {i}", Spot(i), start[i], o.Transform));
        }
        o.SetActive(true);
        return controller;
    }

    /// <summary>A clickable painting: box, click relay, a sound, an animator with the integer "paso".</summary>
    public Cuadro3 Painting(string name, Vector3 at, int start, Transform? parent)
    {
        SceneObject target = Rig.Target(name, at, parent: parent);
        AudioSource source = target.AddComponent<AudioSource>();
        source.playOnAwake = false;
        target.AddComponent<ZT_DynamicObject>();
        var controller = new AnimatorController();
        controller.AddParameter(Cuadro3.PasoParameter, AnimatorParameterType.Int);
        for (int p = 0; p < Cuadro3.Posiciones; p++)
        {
            controller.AddState($"P{p}").AddTransition(new AnimatorTransition(null, $"P{p}")
            {
                Conditions = [new AnimatorCondition(Cuadro3.PasoParameter, AnimatorConditionMode.Equals, p)],
            });
        }
        target.AddComponent<Animator>().controller = controller;
        Cuadro3 painting = target.AddComponent<Cuadro3>();
        painting.paso = start;
        painting.sonido = SetPieceRig.Tone(MoveLevel, 0.1f);
        target.SetActive(true);
        return painting;
    }

    /// <summary>A piece controller holding boxed pieces that start at <paramref name="start"/>.</summary>
    public ControladorPiezas Pieces(int[] start, int[] code)
    {
        SceneObject o = World.CreateObject("Pieces");
        o.SetActive(false);
        ControladorPiezas controller = o.AddComponent<ControladorPiezas>();
        controller.numeros = [.. code];
        controller.audio_correcto = SetPieceRig.Tone(SuccessLevel, 0.5f);
        for (int i = 0; i < start.Length; i++)
        {
            SceneObject piece = World.CreateObject($"Piece {i}", o.Transform);
            piece.AddComponent<BoxCollider>();
            var states = new AnimatorController();
            for (int p = 0; p <= Pieza.UltimaPosicion; p++)
            {
                states.AddState(Pieza.State(p));
            }
            piece.AddComponent<Animator>().controller = states;
            Pieza pieza = piece.AddComponent<Pieza>();
            pieza.posicion = start[i];
            pieza.clickgiro = SetPieceRig.Tone(MoveLevel, 0.1f);
            controller.piezas.Add(pieza);
        }
        o.SetActive(true);
        return controller;
    }

    /// <summary>Aims at the element at <paramref name="index"/>'s spot and clicks once.</summary>
    public void ClickSpot(int index)
    {
        Rig.AimAt(Spot(index));
        Rig.Frame();
        Rig.Click();
    }

    public void Frame() => Rig.Frame();

    public void Run(double seconds) => Rig.Run(seconds);
}
