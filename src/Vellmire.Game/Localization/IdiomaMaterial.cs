using Vellmire.Engine;
using Vellmire.Engine.Rendering;

namespace Vellmire.Game.Localization;

/// <summary>Gives its renderer the material made for the stored language, and follows language changes while enabled.</summary>
public sealed class IdiomaMaterial : Component
{
    public Material? materialArabe;
    public Material? materialEnglish;
    public Material? materialEspanol;
    public Material? materialFrances;

    private int IdiomaID;

    protected override void OnEnable()
    {
        GameEvent.CambioIdioma += ActulizarIdioma;
        ActulizarIdioma();
    }

    protected override void OnDisable() => GameEvent.CambioIdioma -= ActulizarIdioma;

    /// <summary>Reads the stored language (not <c>GM.IdiomaID</c>) and shows its material; an unknown index or a missing material changes nothing.</summary>
    public void ActulizarIdioma()
    {
        IdiomaID = World.Preferences.GetInt("idioma");
        Material? material = LanguageIndex.Pick(IdiomaID, materialArabe, materialEnglish, materialEspanol, materialFrances);
        MeshRenderer? renderer = GetComponent<MeshRenderer>();
        if (renderer != null && material != null)
        {
            renderer.sharedMaterial = material;
        }
    }
}
