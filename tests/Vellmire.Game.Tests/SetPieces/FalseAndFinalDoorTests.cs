/*
 * Checks two kinds of door by what is heard and which events fire: Puerta, which rattles while
 * locked and opens once after ActivarPuerta, and PuertaFalsa, which only rattles. The repeat tests
 * click twice with a gap between and listen after the second click. Their clips last 0.3 s, so the
 * first rattle is over by then and a sound means the second click was taken.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class FalseAndFinalDoorTests
{
    private const float RattleLevel = 0.2f;
    private const float OpenLevel = 0.3f;

    private readonly SetPieceRig rig = new();

    /// <summary>
    /// Hands the event count out as an array of one, since a lambda cannot capture an out
    /// parameter; the caller sees later openings in the same array.
    /// </summary>
    private Puerta FinalDoor(out int[] opened)
    {
        SceneObject o = rig.Object("Puerta");
        o.AddComponent<Animator>().controller = SetPieceRig.Controller(
            (Puerta.TryTrigger, AnimatorParameterType.Trigger), (Puerta.OpenBool, AnimatorParameterType.Bool));
        Puerta door = o.AddComponent<Puerta>();
        door.audioAbrir = SetPieceRig.Tone(OpenLevel, 0.3f);
        door.audioBloqueada = SetPieceRig.Tone(RattleLevel, 0.3f);
        int[] count = [0];
        door.eventoFinal.AddListener(() => count[0]++);
        opened = count;
        rig.Step();
        return door;
    }

    [Theory]
    [InlineData(1.0, 0f)]
    [InlineData(2.1, RattleLevel)]
    public void A_locked_door_with_an_event_shakes_at_most_once_per_two_seconds(double apart, float heardAgain)
    {
        Puerta door = FinalDoor(out int[] opened);

        door.abrir();
        rig.Step();
        Assert.Equal(RattleLevel, rig.Heard(), 3);
        Assert.Equal(Puerta.TryTrigger, door.GetComponent<Animator>()!.CurrentStateName);

        // The door allows one rattle per two seconds, so a click after 1 s is met with silence and
        // one after 2.1 s rattles.
        rig.Run(apart);
        door.abrir();
        rig.Step();

        Assert.Equal(heardAgain, rig.Heard(), 3);
        Assert.Equal(0, opened[0]);
    }

    [Fact]
    public void Unlocked_it_opens_once_fires_its_event_and_is_gone()
    {
        Puerta door = FinalDoor(out int[] opened);
        // Kept because opening removes the Puerta component, while its object and animator remain
        // to be checked.
        SceneObject o = door.SceneObject;

        door.ActivarPuerta();
        door.abrir();
        rig.Step();

        Assert.Equal(1, opened[0]);
        Assert.Equal(OpenLevel, rig.Heard(), 3);
        Assert.True(o.GetComponent<Animator>()!.GetBool(Puerta.OpenBool));
        Assert.Null(o.GetComponent<Puerta>());
    }

    /// <summary>
    /// Each click time gets a gap just short of it and one just past it; 2.5 s is refused only
    /// because tiempoClick is 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.9, 0f)]
    [InlineData(1f, 1.1, RattleLevel)]
    [InlineData(3f, 2.5, 0f)]
    [InlineData(3f, 3.1, RattleLevel)]
    public void A_false_door_only_ever_rattles_once_per_its_click_time(float clickTime, double apart, float heardAgain)
    {
        SceneObject o = rig.Object("False door");
        PuertaFalsa door = o.AddComponent<PuertaFalsa>();
        door.lockedDoor = [SetPieceRig.Tone(RattleLevel, 0.3f)];
        door.tiempoClick = clickTime;
        rig.Step();

        door.AbrirPuerta();
        rig.Step();
        Assert.Equal(RattleLevel, rig.Heard(), 3);
        rig.Run(apart);
        door.AbrirPuerta();
        rig.Step();

        Assert.Equal(heardAgain, rig.Heard(), 3);
    }
}
