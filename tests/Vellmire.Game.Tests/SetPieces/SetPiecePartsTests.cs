/*
 * Builds one set piece at a time with a single part left out and checks that it logs one error
 * naming its object and the missing part. The row's text steers everything: it is the object's
 * name, its first word picks the component, and its "without" phrase holds back the matching
 * engine part. A new row has to keep to that wording.
 */
using Vellmire.Engine;
using Vellmire.Engine.Animation;
using Vellmire.Engine.Audio;
using Vellmire.Engine.Physics;
using Vellmire.Game.SetPieces;

namespace Vellmire.Game.Tests.SetPieces;

public sealed class SetPiecePartsTests
{
    /// <summary>Each set piece with everything it needs but one part, and the words its error line must carry.</summary>
    public static TheoryData<string, string> Missing() => new()
    {
        { "Door without sound", "no AudioSource on its object" },
        { "Door without animator", "no Animator on its object" },
        { "Telefono without collider", "no BoxCollider on its object" },
        { "Telefono without animator", "no Animator on its object" },
        { "GolpesPuerta without sound", "no AudioSource on its object" },
        { "GolpeVentana without animator", "no Animator on its object" },
        { "Clock without hand", "'puntero' is not set" },
        { "Tv without screen", "'pantalla' is not set" },
        { "Tornados without sound", "no AudioSource on its object" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void A_set_piece_missing_a_part_says_so_once_naming_its_object_and_goes_on(string piece, string words)
    {
        var rig = new SetPieceRig();
        SceneObject o = rig.World.CreateObject(piece);
        if (!piece.Contains("without sound"))
        {
            o.AddComponent<AudioSource>().playOnAwake = false;
        }
        if (!piece.Contains("without animator"))
        {
            o.AddComponent<Animator>();
        }
        if (!piece.Contains("without collider"))
        {
            o.AddComponent<BoxCollider>();
        }
        // The Clock and Tv rows match none of the phrases above, so they get all three engine
        // parts and lack only a field that is never assigned here. A first word not listed becomes
        // Tornados.
        Component component = piece.Split(' ')[0] switch
        {
            "Door" => o.AddComponent<Door>(),
            "Telefono" => o.AddComponent<Telefono>(),
            "GolpesPuerta" => o.AddComponent<GolpesPuerta>(),
            "GolpeVentana" => o.AddComponent<GolpeVentana>(),
            "Clock" => o.AddComponent<Clock>(),
            "Tv" => o.AddComponent<Tv>(),
            _ => o.AddComponent<Tornados>(),
        };
        if (component is Tornados tornados)
        {
            // An empty list is an error of its own for Tornados and would spoil the single-error
            // check below.
            tornados.listaTornados = [SetPieceRig.Tone(0.1f)];
        }

        rig.Run(0.5);

        // Half a second of frames has passed, so an error repeated every frame fails here just as
        // a missing one does.
        string error = Assert.Single(rig.Errors);
        Assert.Contains(piece, error);
        Assert.Contains(words, error);
    }
}
