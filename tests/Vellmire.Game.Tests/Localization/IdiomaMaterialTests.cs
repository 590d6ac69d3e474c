/*
 * Checks that IdiomaMaterial gives the MeshRenderer of its object the material for the index
 * stored under "idioma": 0 Arabic, 1 English, 2 Spanish, 3 French. The material is applied when
 * the component is enabled and again when GameEvent.CambioIdioma is raised while it is enabled.
 * Tests therefore store the index first and then call Sign, whose last step activates the object.
 * The sign starts with sceneMaterial, so a test can see that nothing was assigned.
 */
using Vellmire.Engine;
using Vellmire.Engine.Diagnostics;
using Vellmire.Engine.Preferences;
using Vellmire.Engine.Rendering;
using Vellmire.Game.Flow;
using Vellmire.Game.Localization;

namespace Vellmire.Game.Tests.Localization;

[Collection(GameStaticsCollection.Name)]
public class IdiomaMaterialTests
{
    private readonly MemoryPreferenceStore prefs = new();
    private readonly MemoryLogSink log = new();
    private readonly World world;
    private readonly Material[] materials = Enumerable.Range(0, 4).Select(_ => new Material()).ToArray();
    private readonly Material sceneMaterial = new();

    public IdiomaMaterialTests()
    {
        GameStatics.Reset();
        // The world gets the same store the tests write to, so a value set in prefs is what the
        // components read.
        world = new World(new WorldOptions { Preferences = prefs, Log = new Log(log) });
    }

    [Fact]
    public void Enabled_while_French_is_stored_it_shows_the_French_material_at_once()
    {
        prefs.SetInt("idioma", 3);

        MeshRenderer sign = Sign();

        Assert.Same(materials[3], sign.sharedMaterial);
    }

    [Fact]
    public void A_missing_key_reads_as_Arabic()
    {
        // Nothing is stored, and the missing number reads as 0, the index of Arabic.
        MeshRenderer sign = Sign();

        Assert.Same(materials[0], sign.sharedMaterial);
    }

    [Fact]
    public void A_language_setter_swaps_the_material_through_the_change_event()
    {
        prefs.SetInt("idioma", 1);
        MeshRenderer sign = Sign();
        SceneObject menu = world.CreateObject("Canvas");
        var language = menu.AddComponent<Language>();

        // The setter stores 2 and raises the change; the sign must follow within this call, as the
        // world is not stepped before the check.
        language.Español();

        Assert.Same(materials[2], sign.sharedMaterial);
    }

    [Fact]
    public void A_disabled_sign_ignores_changes_and_catches_up_when_enabled_again()
    {
        prefs.SetInt("idioma", 1);
        MeshRenderer sign = Sign();
        var follower = sign.GetComponent<IdiomaMaterial>()!;

        follower.Enabled = false;
        prefs.SetInt("idioma", 2);
        GameEvent.ActivarCambioIdioma();
        Assert.Same(materials[1], sign.sharedMaterial);

        // No event is raised after this, so the new material can only come from reading the stored
        // 2 on enabling.
        follower.Enabled = true;
        Assert.Same(materials[2], sign.sharedMaterial);
    }

    [Fact]
    public void An_unknown_stored_index_leaves_the_material_as_it_is()
    {
        prefs.SetInt("idioma", 5);

        MeshRenderer sign = Sign();

        Assert.Same(sceneMaterial, sign.sharedMaterial);
    }

    [Fact]
    public void A_missing_material_for_the_stored_language_leaves_the_material_as_it_is()
    {
        prefs.SetInt("idioma", 3);
        // This has to happen before Sign, which copies the array's entries into the component.
        materials[3] = null!;

        MeshRenderer sign = Sign();

        Assert.Same(sceneMaterial, sign.sharedMaterial);
    }

    [Fact]
    public void A_sign_without_a_renderer_changes_nothing_and_raises_no_error()
    {
        prefs.SetInt("idioma", 2);
        SceneObject bare = world.CreateObject("Bare");
        bare.SetActive(false);
        var follower = bare.AddComponent<IdiomaMaterial>();
        follower.materialEspanol = materials[2];
        bare.SetActive(true);

        // Activation, a raise and one frame all pass without a renderer to write to, and the log
        // is then searched for errors.
        GameEvent.ActivarCambioIdioma();
        world.Step(1f / 60f);

        Assert.Null(bare.GetComponent<MeshRenderer>());
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_destroyed_sign_no_longer_follows()
    {
        prefs.SetInt("idioma", 1);
        MeshRenderer sign = Sign();

        world.Destroy(sign.SceneObject);
        prefs.SetInt("idioma", 3);
        // The world is not stepped after Destroy, so the sign must have stopped following by the
        // time that call returns. Material 1 stays although 3 is stored.
        GameEvent.ActivarCambioIdioma();

        Assert.Same(materials[1], sign.sharedMaterial);
    }

    private MeshRenderer Sign()
    {
        SceneObject o = world.CreateObject("Sign");
        // The object stays inactive while it is wired, so the component is first enabled with its
        // renderer and four materials in place. Enabled earlier, it would look for a material in
        // fields not yet filled.
        o.SetActive(false);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = sceneMaterial;
        var follower = o.AddComponent<IdiomaMaterial>();
        follower.materialArabe = materials[0];
        follower.materialEnglish = materials[1];
        follower.materialEspanol = materials[2];
        follower.materialFrances = materials[3];
        o.SetActive(true);
        return renderer;
    }
}
