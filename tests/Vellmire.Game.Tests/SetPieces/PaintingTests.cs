/*
 * Checks two kinds of painting: Cuadro, which comes alive through ActivarCuadro, and CuadroTerror,
 * which changes its picture twice after CambiarCuadro. Each test builds its painting in the rig's
 * world, starts the rig and makes the call, then reads the animator or material, the mix and the
 * logged errors. The tests with missing parts show that a lack is logged with the object's name
 * and does not stop the rest.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Rendering;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

[Collection(GameStaticsCollection.Name)]
public sealed class PaintingTests
{
    private const float ScreamLevel = 0.4f;
    private const float ChangeLevel = 0.15f;

    private readonly PuzzleRig rig = new();

    [Fact]
    public void A_painting_come_alive_plays_its_sound_and_state_and_fires_its_event()
    {
        SceneObject o = rig.World.CreateObject("Portrait");
        AudioSource source = o.AddComponent<AudioSource>();
        // The source must stay silent until ActivarCuadro, so that the level heard later is due to
        // that call.
        source.playOnAwake = false;
        Animator an = o.AddComponent<Animator>();
        // The animator rests in Still, as checked before the call, so finding ActivarState
        // afterwards proves that the call changed it.
        an.controller = new AnimatorController().AddState("Still").AddState(Cuadro.ActivarState);
        Cuadro painting = o.AddComponent<Cuadro>();
        painting.sonido = SetPieceRig.Tone(0.2f, 2f);
        int fired = 0;
        painting.Evento.AddListener(() => fired++);
        rig.Rig.Started();
        Assert.Equal("Still", an.CurrentStateName);

        painting.ActivarCuadro();
        rig.Frame();

        Assert.Equal(Cuadro.ActivarState, an.CurrentStateName);
        Assert.Equal(0.2f, rig.Heard(), 3);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_bare_painting_come_alive_says_what_it_lacks_and_still_fires_its_event()
    {
        Cuadro painting = rig.World.CreateObject("Portrait").AddComponent<Cuadro>();
        int fired = 0;
        painting.Evento.AddListener(() => fired++);
        rig.Rig.Started();

        painting.ActivarCuadro();

        Assert.Equal(1, fired);
        // The object carries nothing but the Cuadro, and two errors are expected, each naming the
        // object. The event count of 1 shows that neither error cuts the call short.
        Assert.Equal(2, rig.Errors.Count());
        Assert.All(rig.Errors, e => Assert.Contains("Portrait", e));
    }

    [Fact]
    public void The_screaming_painting_shows_its_terror_with_a_scream_then_turns_black_after_its_time()
    {
        SceneObject o = rig.World.CreateObject("Screaming painting");
        // The three materials are told apart by reference alone, which is why the checks use
        // Assert.Same.
        var calm = new Material();
        var terror = new Material();
        var black = new Material();
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = calm;
        CuadroTerror painting = o.AddComponent<CuadroTerror>();
        painting.materialTerror = terror;
        painting.materialNegro = black;
        painting.susto = SetPieceRig.Tone(ScreamLevel, 0.8f);
        painting.cambio = SetPieceRig.Tone(ChangeLevel, 0.5f);
        painting.tiempoCambio = 1.5f;
        rig.Rig.Started();

        painting.CambiarCuadro();
        rig.Frame();
        Assert.Same(terror, renderer.sharedMaterial);
        Assert.Equal(ScreamLevel, rig.Heard(), 3);
        // The 0.8 s scream has ended and the 1.5 s change is not yet due, so the terror picture is
        // still up and the mix is silent.
        rig.Run(1.4);
        Assert.Same(terror, renderer.sharedMaterial);
        Assert.Equal(0f, rig.Heard(), 3);
        // This passes 1.5 s by a little, well inside the 0.5 s change sound, so the black picture
        // and that sound can be checked together.
        rig.Run(0.15);

        Assert.Same(black, renderer.sharedMaterial);
        Assert.Equal(ChangeLevel, rig.Heard(), 3);
    }

    [Fact]
    public void A_screaming_painting_without_its_pictures_keeps_its_own_and_names_each_missing_one()
    {
        SceneObject o = rig.World.CreateObject("Screaming painting");
        var calm = new Material();
        MeshRenderer renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = calm;
        CuadroTerror painting = o.AddComponent<CuadroTerror>();
        rig.Rig.Started();

        painting.CambiarCuadro();
        rig.Run(0.1);

        Assert.Same(calm, renderer.sharedMaterial);
        // Only errors that mention a material are counted, so messages about other missing parts,
        // such as the sounds, would not upset the count of two.
        Assert.Equal(2, rig.Errors.Count(e => e.Contains("Screaming painting") && e.Contains("material")));
    }
}
